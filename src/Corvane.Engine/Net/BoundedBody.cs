namespace Corvane.Engine.Net;

/// <summary>Reads an answer's body into memory up to a size, so that a server cannot make the game hold more.</summary>
public static class BoundedBody
{
    /// <exception cref="InvalidDataException">The body is longer than <paramref name="maxBytes"/>, announced or as it comes.</exception>
    public static async Task<byte[]> ReadAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes)
        {
            throw new InvalidDataException("The answer is larger than allowed.");
        }

        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw new InvalidDataException("The answer is larger than allowed.");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
