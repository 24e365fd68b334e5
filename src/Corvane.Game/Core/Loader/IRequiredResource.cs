using System.Collections;
using Corvane.Engine.Ui;

namespace Brolt.Core.StartApplication;

/// <summary>Something the app may need to load before it starts, writing its progress to a status text.</summary>
public interface IRequiredResource
{
    bool NeedToBeLoaded();

    IEnumerator Load(Label statusText);
}
