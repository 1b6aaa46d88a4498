namespace Calmbox.Engine;

/// <summary>The type a preference was stored with; reading it as another type yields the default.</summary>
internal enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
