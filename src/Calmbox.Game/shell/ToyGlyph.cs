/*
 * Names the pictures a hub icon can show; ToyGlyphs.Draw picks its drawing code by these names, so
 * a new member also needs a case there, since a value without one draws nothing.
 */
namespace Calmbox.Toys;

/// <summary>The picture in the middle of a toy's round hub icon.</summary>
public enum ToyGlyph
{
    Bubbles, Gear, Ball, Window, Xylophone, Fish, Chime, Scribble, Spinner, Balloon,
    Foam, Stones, Carrot, Leaf, Grater, Bulb, Switch, Target, Squishy, Dough,
    Slime, Dandelion, Gift, Rocket, Planet, Siren, Snail, Lotus, Daisy, Pen,
    Cards, Grass, Mouse, TubeLight, SandSlice, Balloons, Corn, Basket, Bowl, Pod,
    Wall, Ripple, IceCube, Piano, Speaker, Mosaic, Notes, Egg, Toast, Wheel,
    Cookie, Magnet, Drop, Razor, Brick, Keypad, Sticker, Ant, Globe, Press,
    Pixels, Mug, Palette, Knife, TicTacToe, Soap, Melon, Polish, Lipstick, Butter,
}
