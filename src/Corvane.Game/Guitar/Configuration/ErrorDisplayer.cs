using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.Configuration;

/// <summary>An alert with the title, the message and one "OK" button that only closes it.</summary>
public sealed class ErrorDisplayer(World world) : IErrorDisplayer
{
    public void Display(string title, string message) => world.Alerts.Show(title, message, new AlertButton("OK", null));
}
