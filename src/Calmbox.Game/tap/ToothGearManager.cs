using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The gear toy's style chooser: shown first; a choice restyles every gear and hides the chooser.</summary>
public sealed class ToothGearManager : Component
{
    public SpriteRenderer[] Gears;
    public GameObject Pannel;
    public Sprite[] GearSprite;

    protected override void Awake() => Pannel?.SetActive(true);

    public void GearSelect(int Select)
    {
        Pannel?.SetActive(false);
        if (Gears == null || GearSprite == null || (uint)Select >= (uint)GearSprite.Length) return;
        foreach (var gear in Gears)
            if (gear != null) gear.Sprite = GearSprite[Select];
    }
}
