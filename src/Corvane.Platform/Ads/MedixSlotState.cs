/*
 * Stages of a slot: full-screen ads show from Ready, while banners enter Showing on loading.
 */
namespace Corvane.Platform.Ads;

internal enum MedixSlotState
{
    Empty = 0,
    Loading = 1,
    Ready = 2,
    Showing = 3,
}
