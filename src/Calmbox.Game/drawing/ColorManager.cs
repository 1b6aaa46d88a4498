using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The one current painting colour for the whole app; every palette scene sets it to white when it opens.</summary>
public sealed class ColorManager
{
    private static ColorManager instance;

    public Color CurrentColor = new(0f, 0f, 0f, 0f);

    public static ColorManager Instance => instance ??= new ColorManager();

    internal static void ResetForTests() => instance = null;
}
