using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The row of knife icons: one per knife of the wheel, dimmed as they are thrown.</summary>
public sealed class KnifeCounter : Component
{
    public GameObject knifeIcon;
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.Gray;
    public static KnifeCounter intance;
    public List<GameObject> iconList;

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    protected override void Awake()
    {
        if (intance != null && intance != this)
        {
            Destroy(GameObject);
            return;
        }
        intance = this;
        iconList = new List<GameObject>();
    }

    public void setUpCounter(int count)
    {
        // Old icons are removed at once, so they do not share the row with the new ones.
        foreach (var icon in iconList)
            if (icon != null) Scene.DestroyImmediate(icon);
        iconList.Clear();
        if (knifeIcon == null) return;
        for (int i = 0; i < count; i++)
        {
            var icon = Instantiate(knifeIcon, Transform);
            Paint(icon, activeColor);
            iconList.Add(icon);
        }
    }

    /// <summary>Dims the first <paramref name="count"/> icons (knives used) and lights the rest.</summary>
    public void setHitedKnife(int count)
    {
        // Repaints the whole row, so a smaller count lights icons again: going from 4 to 3
        // relights index 3.
        for (int i = 0; i < iconList.Count; i++) Paint(iconList[i], i < count ? deactiveColor : activeColor);
    }

    private static void Paint(GameObject icon, Color color)
    {
        var image = icon != null ? icon.GetComponent<Image>() : null;
        if (image != null) image.Color = color;
    }

    internal static void ResetForTests() => intance = null;
}
