namespace Corvane.Engine.Rendering;

/// <summary>
/// The rows of a frame that a window must be sent: those whose signature differs from the frame it shows, as spans
/// from the top down, near ones joined, since each span is a request of its own. The whole frame is sent first,
/// and again after <see cref="ShowWhole"/>: when the window lost its pixels, or a frame was shown without signatures.
/// </summary>
public sealed class ChangedRows
{
    // A second request costs the display server more than this many unchanged rows sent along.
    private const int JoinGap = 16;

    private ulong[] _shown = [];
    private RowSpan[] _spans = [];
    private bool _whole = true;

    public void ShowWhole() => _whole = true;

    /// <summary>The most spans a frame of <paramref name="height"/> rows can have: every other row changed.</summary>
    public static int MostSpans(int height) => (height / 2) + 1;

    /// <summary>The spans to send for a frame whose rows have <paramref name="signatures"/>; empty when none changed.</summary>
    public ReadOnlySpan<RowSpan> Find(ReadOnlySpan<ulong> signatures)
    {
        var height = signatures.Length;
        if (_shown.Length != height)
        {
            _shown = new ulong[height];
            _spans = new RowSpan[MostSpans(height)];
            _whole = true;
        }

        var count = 0;
        if (_whole)
        {
            _whole = false;
            if (height > 0)
            {
                _spans[count++] = new RowSpan(0, height);
            }
        }
        else
        {
            var y = 0;
            while (y < height)
            {
                if (signatures[y] == _shown[y])
                {
                    y++;
                    continue;
                }

                var top = y;
                var last = y;
                while (++y < height && y - last <= JoinGap)
                {
                    if (signatures[y] != _shown[y])
                    {
                        last = y;
                    }
                }

                _spans[count++] = new RowSpan(top, last + 1 - top);
                y = last + 1;
            }
        }

        signatures.CopyTo(_shown);
        return _spans.AsSpan(0, count);
    }
}
