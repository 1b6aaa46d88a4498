/*
 * Holds the fixed table of toys and looks entries up in it, either by toy number or by the scene a
 * toy opens. Both lookups walk the same list from the front and stop at the first match, so list
 * order decides which entry wins when several fit. The scene lookup asks the catalogue for each
 * entry's scene name, so the table itself stores no scene names. The placeholder scenes use that
 * lookup to pick their title, icon and colour, and fall back to a neutral look when it finds
 * nothing.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The toys the hub offers, in catalogue order: every toy number except the duplicate rows 21 to 23
/// (28 and 29 are two different toys in one scene). The newest ones also get the "new" panel.
/// </summary>
public static class HubToys
{
    /// <summary>
    /// A toy is identified by its Number, not by its position: entries 0 to 20 sit at the index
    /// equal to their number, but after the gap each index is three lower, so toy 24 is at index 21
    /// and toy 73 at index 70. Use Of rather than indexing with a toy number. Keep numbers unique,
    /// because a second entry with the same number would never be returned by Of. Glyphs and
    /// colours may repeat and cannot serve as keys: toys 45 and 62 share the ice cube, and toys 28
    /// and 66 share a colour.
    /// </summary>
    public static readonly IReadOnlyList<HubToy> All =
    [
        new(0, "Bubble Wrap", ToyGlyph.Bubbles, Color.Hex("#7EC8E3")),
        new(1, "Tooth Gears", ToyGlyph.Gear, Color.Hex("#F2A65A")),
        new(2, "Free Ball", ToyGlyph.Ball, Color.Hex("#F48FB1")),
        new(3, "Clean Windows", ToyGlyph.Window, Color.Hex("#8FB8DE")),
        new(4, "Xylophone", ToyGlyph.Xylophone, Color.Hex("#FFD166")),
        new(5, "Aquarium", ToyGlyph.Fish, Color.Hex("#4FA3D1")),
        new(6, "Wind Chime", ToyGlyph.Chime, Color.Hex("#6CC5B0")),
        new(7, "Scratch Pad", ToyGlyph.Scribble, Color.Hex("#9B8FD9")),
        new(8, "Fidget Spinner", ToyGlyph.Spinner, Color.Hex("#EF6F6C")),
        new(9, "Balloon Pump", ToyGlyph.Balloon, Color.Hex("#FFB4A2")),
        new(10, "Bath Bubbles", ToyGlyph.Foam, Color.Hex("#7FD1D8")),
        new(11, "River Stones", ToyGlyph.Stones, Color.Hex("#A3B18A")),
        new(12, "Rabbit Snack", ToyGlyph.Carrot, Color.Hex("#B5E48C")),
        new(13, "Autumn Leaves", ToyGlyph.Leaf, Color.Hex("#E9A15A")),
        new(14, "Veggie Grater", ToyGlyph.Grater, Color.Hex("#C9ADA7")),
        new(15, "Twinkle Bulbs", ToyGlyph.Bulb, Color.Hex("#5C6BC0")),
        new(16, "Light Switch", ToyGlyph.Switch, Color.Hex("#FFCA6B")),
        new(17, "Balloon Shot", ToyGlyph.Target, Color.Hex("#80CBC4")),
        new(18, "Squishy", ToyGlyph.Squishy, Color.Hex("#CDB4DB")),
        new(19, "Poke the Dough", ToyGlyph.Dough, Color.Hex("#E6C79C")),
        new(20, "Slime Stretch", ToyGlyph.Slime, Color.Hex("#8BD3A8")),
        new(24, "Dandelion", ToyGlyph.Dandelion, Color.Hex("#95D5B2")),
        new(25, "Gift Boxes", ToyGlyph.Gift, Color.Hex("#F7A8B8")),
        new(26, "Rocket", ToyGlyph.Rocket, Color.Hex("#5E7CE2")),
        new(27, "Space Drift", ToyGlyph.Planet, Color.Hex("#6A4C93")),
        new(28, "Catch the Thief", ToyGlyph.Siren, Color.Hex("#64B5F6")),
        new(29, "Snail Race", ToyGlyph.Snail, Color.Hex("#AED581")),
        new(30, "Lotus Pond", ToyGlyph.Lotus, Color.Hex("#4F9D8A")),
        new(31, "Daisy Petals", ToyGlyph.Daisy, Color.Hex("#9AD0EC")),
        new(32, "Click Pen", ToyGlyph.Pen, Color.Hex("#90A4D4")),
        new(33, "Memory Cards", ToyGlyph.Cards, Color.Hex("#B39DDB")),
        new(34, "Grass Cutter", ToyGlyph.Grass, Color.Hex("#7CC47F")),
        new(35, "Click Race", ToyGlyph.Mouse, Color.Hex("#FFAB91")),
        new(36, "Tube Light", ToyGlyph.TubeLight, Color.Hex("#4A6572")),
        new(37, "Sand Slicer", ToyGlyph.SandSlice, Color.Hex("#E8C07D")),
        new(38, "Balloon Pop", ToyGlyph.Balloons, Color.Hex("#81D4FA")),
        new(39, "Corn Pop", ToyGlyph.Corn, Color.Hex("#9CCC65")),
        new(40, "Fruit Basket", ToyGlyph.Basket, Color.Hex("#FFCC80")),
        new(41, "Kitchen Mix", ToyGlyph.Bowl, Color.Hex("#F6BD60")),
        new(42, "Seed Pods", ToyGlyph.Pod, Color.Hex("#C5E1A5")),
        new(43, "Stone Wall", ToyGlyph.Wall, Color.Hex("#B0BEC5")),
        new(44, "Water Ripple", ToyGlyph.Ripple, Color.Hex("#4DD0E1")),
        new(45, "Ice Smash", ToyGlyph.IceCube, Color.Hex("#90CAF9")),
        new(46, "Piano", ToyGlyph.Piano, Color.Hex("#F06292")),
        new(47, "Rain Volume", ToyGlyph.Speaker, Color.Hex("#7986CB")),
        new(48, "Colour Therapy", ToyGlyph.Mosaic, Color.Hex("#FFB74D")),
        new(49, "Colour Music", ToyGlyph.Notes, Color.Hex("#7E57C2")),
        new(50, "Surprise Egg", ToyGlyph.Egg, Color.Hex("#FFE082")),
        new(51, "Jam Toast", ToyGlyph.Toast, Color.Hex("#EF9A9A")),
        new(52, "Bicycle", ToyGlyph.Wheel, Color.Hex("#4DB6AC")),
        new(53, "Cookie Bites", ToyGlyph.Cookie, Color.Hex("#BCAAA4")),
        new(54, "Magnet", ToyGlyph.Magnet, Color.Hex("#90A4AE")),
        new(55, "Water Tank", ToyGlyph.Drop, Color.Hex("#4FC3F7")),
        new(56, "Shaving", ToyGlyph.Razor, Color.Hex("#F8BBD0")),
        new(57, "Brick Break", ToyGlyph.Brick, Color.Hex("#FFAB76")),
        new(58, "Calculator", ToyGlyph.Keypad, Color.Hex("#A5D6A7")),
        new(59, "Stickers", ToyGlyph.Sticker, Color.Hex("#CE93D8")),
        new(60, "Ant Tap", ToyGlyph.Ant, Color.Hex("#C5E1A5")),
        new(61, "Snow Globe", ToyGlyph.Globe, Color.Hex("#3F51B5")),
        new(62, "Ice Crush", ToyGlyph.IceCube, Color.Hex("#80DEEA")),
        new(63, "Hydraulic Press", ToyGlyph.Press, Color.Hex("#FFB300")),
        new(64, "Pixel Art", ToyGlyph.Pixels, Color.Hex("#81C784")),
        new(65, "Hot Chocolate", ToyGlyph.Mug, Color.Hex("#D7A86E")),
        new(66, "Paint", ToyGlyph.Palette, Color.Hex("#64B5F6")),
        new(67, "Knife Throw", ToyGlyph.Knife, Color.Hex("#8D6E63")),
        new(68, "Tic-Tac-Toe", ToyGlyph.TicTacToe, Color.Hex("#FF8A65")),
        new(69, "Soap Cutting", ToyGlyph.Soap, Color.Hex("#B2EBF2")),
        new(70, "Fruit Slice", ToyGlyph.Melon, Color.Hex("#A5D6A7")),
        new(71, "Nail Polish", ToyGlyph.Polish, Color.Hex("#F48FB1")),
        new(72, "Lipstick", ToyGlyph.Lipstick, Color.Hex("#F8BBD0")),
        new(73, "Butter Curls", ToyGlyph.Butter, Color.Hex("#FFE0B2")),
    ];

    /// <summary>The toys of the "new" panel.</summary>
    public static readonly IReadOnlyList<int> Newest = [70, 71, 72, 73];

    /// <summary>
    /// Scans the list for the entry with this number and returns null when there is none, since
    /// HubToy is a reference type. Of(24) passes over the 21 entries numbered 0 to 20 and returns
    /// "Dandelion", while Of(22), Of(-1) and Of(74) all reach the end and give null. Callers that
    /// may pass a number outside the table must check the result before reading its title or
    /// colour.
    /// </summary>
    public static HubToy Of(int number) => All.FirstOrDefault(t => t.Number == number);

    /// <summary>The hub entry whose toy opens the named scene, for the scene's own title; null for none.</summary>
    public static HubToy OfScene(string scene) =>
        All.FirstOrDefault(t => ToyCatalogue.SceneOf(t.Number) == scene);
}
