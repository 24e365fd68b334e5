namespace Brolt.Guitar;

/// <summary>
/// Applies a setting or the selected guitar at once and again at every change, until disposed. Views that
/// follow the hand, the play style or the guitar hold one of these instead of pairing += with -= themselves.
/// </summary>
public sealed class ChangeFollower : IDisposable
{
    private Action? _unsubscribe;

    private ChangeFollower(Action unsubscribe) => _unsubscribe = unsubscribe;

    /// <summary>Without settings the right hand is applied, and nothing is followed.</summary>
    public static ChangeFollower GameOrientation(UserSettings? settings, Action<UserSettings.GameOrientation> apply)
    {
        if (settings is null)
        {
            apply(UserSettings.GameOrientation.RightHanded);
            return new(() => { });
        }

        settings.GameOrientationChanged += apply;
        apply(settings.GetGameOrientation());
        return new(() => settings.GameOrientationChanged -= apply);
    }

    /// <summary>Without settings the chords style is applied, and nothing is followed.</summary>
    public static ChangeFollower GuitarStyle(UserSettings? settings, Action<UserSettings.GuitarStyle> apply)
    {
        if (settings is null)
        {
            apply(UserSettings.GuitarStyle.Chords);
            return new(() => { });
        }

        settings.GuitarStyleChanged += apply;
        apply(settings.GetGuitarStyle());
        return new(() => settings.GuitarStyleChanged -= apply);
    }

    public static ChangeFollower SelectedGuitar(IGuitarHolder holder, Action<IGuitar> apply)
    {
        holder.OnSelectedGuitarChanged += apply;
        apply(holder.selectedGuitar);
        return new(() => holder.OnSelectedGuitarChanged -= apply);
    }

    /// <summary>Stops following; a second call does nothing.</summary>
    public void Dispose()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }
}
