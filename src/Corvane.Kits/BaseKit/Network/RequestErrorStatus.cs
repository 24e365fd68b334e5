namespace Brolt.Kit.BaseKit.Network;

/// <summary>How a retried request ended. Callers put the member's name in their error texts.</summary>
public enum RequestErrorStatus
{
    None = 0,
    HttpError = 1,
    NetWorkError = 2,
    TimeOut = 3,
    NoInternetConnection = 4,
    Canceled = 5,
}
