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
    public static ChangeFollower GameOrientation(UserSettings? settings, Action<UserSettings.GameOrientation> apply) =>
        settings is null
            ? Once(UserSettings.GameOrientation.RightHanded, apply)
            : Follow(h => settings.GameOrientationChanged += h, h => settings.GameOrientationChanged -= h, settings.GetGameOrientation, apply);

    /// <summary>Without settings the chords style is applied, and nothing is followed.</summary>
    public static ChangeFollower GuitarStyle(UserSettings? settings, Action<UserSettings.GuitarStyle> apply) =>
        settings is null
            ? Once(UserSettings.GuitarStyle.Chords, apply)
            : Follow(h => settings.GuitarStyleChanged += h, h => settings.GuitarStyleChanged -= h, settings.GetGuitarStyle, apply);

    public static ChangeFollower SelectedGuitar(IGuitarHolder holder, Action<IGuitar> apply) =>
        Follow(h => holder.OnSelectedGuitarChanged += h, h => holder.OnSelectedGuitarChanged -= h, () => holder.selectedGuitar, apply);

    /// <summary>Stops following; a second call does nothing.</summary>
    public void Dispose()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }

    private static ChangeFollower Follow<T>(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Func<T> current, Action<T> apply)
    {
        subscribe(apply);
        apply(current());
        return new(() => unsubscribe(apply));
    }

    private static ChangeFollower Once<T>(T value, Action<T> apply)
    {
        apply(value);
        return new(() => { });
    }
}
