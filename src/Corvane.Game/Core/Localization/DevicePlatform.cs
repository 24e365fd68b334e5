/*
 * Names the platforms a device can report; the rating rules compare the target type with Android.
 */
namespace Utils;

public enum DevicePlatform
{
    Android = 0,
    Ios = 1,
    Editor = 2,
    NotSupported = 3,
}
