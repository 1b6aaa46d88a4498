namespace Calmbox.Engine;

/// <summary>
/// Marks a world object's pointer button (a sprite with a collider) as one the keyboard can focus and press,
/// alongside the UI's <see cref="Selectable"/> controls.
/// </summary>
public interface IKeyboardPressable
{
}
