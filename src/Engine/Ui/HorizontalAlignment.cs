/*
 * Three choices of horizontal placement; an unset field is Left, value zero.
 */
namespace Engine.Ui;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
