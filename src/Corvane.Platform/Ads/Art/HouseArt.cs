/*
 * Turns a creative into a recorded picture and keeps it for the life of the process. Picture looks
 * it up by Id under a lock, and Record runs only on a miss, sending the drawing to the class for
 * that illustration. The returned picture is shared, so callers must not dispose it.
 */
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>The product pictures of the house ads, recorded once in a 1000-unit square and replayed at any size.</summary>
public static class HouseArt
{
    public const float Size = 1000;

    private static readonly Dictionary<string, SKPicture> Pictures = [];

    public static SKPicture Picture(HouseCreative creative)
    {
        lock (Pictures)
        {
            // Only the Id is compared, so a second creative with the same Id gets the first one's
            // picture, even if its accent differs.
            if (!Pictures.TryGetValue(creative.Id, out var picture))
            {
                picture = Record(creative);
                Pictures[creative.Id] = picture;
            }

            return picture;
        }
    }

    private static SKPicture Record(HouseCreative creative)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Size, Size));
        switch (creative.Illustration)
        {
            case HouseIllustration.Capo:
                CapoArt.Draw(canvas, creative.Accent);
                break;
            case HouseIllustration.Strings:
                StringsArt.Draw(canvas, creative.Accent);
                break;
            case HouseIllustration.Tuner:
                TunerArt.Draw(canvas, creative.Accent);
                break;
            case HouseIllustration.Picks:
                PicksArt.Draw(canvas, creative.Accent);
                break;
            // Song packs and any value without a case of its own end here.
            default:
                SongPackArt.Draw(canvas, creative.Accent);
                break;
        }

        return recorder.EndRecording();
    }
}
