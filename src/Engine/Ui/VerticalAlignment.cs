/*
 * Names the vertical placements, with Top as the zero default.
 */
namespace Engine.Ui;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
