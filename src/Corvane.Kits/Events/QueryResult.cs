namespace Brolt.Kit.EventKit;

/// <summary>The outcome of one POST: the answer's text on success, the error's otherwise, and the answer's status code (0 for none).</summary>
public sealed class QueryResult
{
    public QueryResult(bool isSuccess, string resultString, long responseCode = 0)
    {
        IsSuccess = isSuccess;
        ResponseCode = responseCode;
        if (isSuccess)
        {
            ResponseString = resultString;
        }
        else
        {
            ErrorString = resultString;
        }
    }

    public bool IsSuccess { get; }

    public string? ResponseString { get; }

    public string? ErrorString { get; }

    public long ResponseCode { get; }

    /// <summary>The server answered and refused the request itself (4xx): sending it again cannot help.</summary>
    public bool IsRefused => !IsSuccess && ResponseCode is >= 400 and < 500;
}
