/*
 * Gives the horizontal placements for text; Left is the default value.
 */
namespace Tumblewick.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
