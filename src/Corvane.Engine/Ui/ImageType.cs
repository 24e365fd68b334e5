/*
 * Numbers each image type explicitly, so reordering the members changes no value.
 */
namespace Corvane.Engine.Ui;

public enum ImageType
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
}
