namespace Brolt.Guitar.Configuration;

/// <summary>Tells the player that something went wrong.</summary>
public interface IErrorDisplayer
{
    void Display(string title, string message);
}
