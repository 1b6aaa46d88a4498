namespace Calmbox.Toys;

/// <summary>The symbols on the shell's round buttons.</summary>
public enum ShellGlyph
{
    Play, Home, Globe, Idea, Chat, Sound, Muted, Close, Check, Star, Search,
}
