using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>How the hub presents one toy number: its name, its icon's picture and its theme colour.</summary>
public sealed record HubToy(int Number, string Title, ToyGlyph Glyph, Color Theme);
