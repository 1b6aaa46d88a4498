using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One cell of the knife shop: the knife's picture (or its dark silhouette while locked) and a selection marker.</summary>
public sealed class ShopItem : Component
{
    public const string UnlockKeyPrefix = "KnifeUnlock_";

    public int index;
    public Image bgImage;
    /// <summary>The knife picture; its one child image is the silhouette shown while the knife is locked.</summary>
    public Image knifeImage;
    public GameObject selectIamge;
    public Color unlockKnifeBGColor, lockKnifeBGColor, unlockKnifeColor, lockKnifeColor;
    public AudioClip unlockKnifesfx, lockKnifesfx, confirmKnifeSfx;
    public KnifeShop shopRef;
    public KKnife knifeRef;

    /// <summary>Knife 0 is always owned; the others once "KnifeUnlock_" + index holds 1.</summary>
    public bool KnifeUnlock
    {
        get => index == 0 || Prefs.GetInt(UnlockKey, 0) == 1;
        set => Prefs.SetInt(UnlockKey, value ? 1 : 0);
    }

    private string UnlockKey => UnlockKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    public bool selected
    {
        get => selectIamge != null && selectIamge.ActiveSelf;
        set
        {
            if (value)
            {
                if (KnifeShop.selectedItem != null && KnifeShop.selectedItem.selectIamge != null)
                    KnifeShop.selectedItem.selectIamge.SetActive(false);
                KnifeShop.selectedItem = this;
            }
            if (selectIamge != null) selectIamge.SetActive(value);
        }
    }

    /// <summary>The knife's picture: the sprite of its template.</summary>
    public Sprite KnifeSprite => knifeRef != null ? knifeRef.GameObject.GetComponentInChildren<SpriteRenderer>(true)?.Sprite : null;

    private Image Silhouette => knifeImage != null && knifeImage.Transform.ChildCount > 0
        ? knifeImage.Transform.GetChild(0).GameObject.GetComponent<Image>()
        : null;

    // Bound here rather than on the template: a template's listener would call the template's item, not the clone's.
    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (KnifeShop.selectedItem == this) KnifeShop.selectedItem = null;
    }

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null) button.OnClick.AddListener(OnClick);
    }

    public void setup(int index, KnifeShop shop)
    {
        this.index = index;
        shopRef = shop;
        knifeRef = shop.shopKnifeList[index];
        if (knifeImage != null) knifeImage.Sprite = KnifeSprite;
        if (Silhouette != null) Silhouette.Sprite = KnifeSprite;
        UpdateUIColor();
    }

    public void UpdateUIColor()
    {
        bool owned = KnifeUnlock;
        if (bgImage != null) bgImage.Color = owned ? unlockKnifeBGColor : lockKnifeBGColor;
        if (Silhouette != null)
        {
            Silhouette.Color = owned ? unlockKnifeColor : lockKnifeColor;
            Silhouette.GameObject.SetActive(!owned);
        }
    }

    public void OnClick()
    {
        bool owned = KnifeUnlock;
        if (owned && selected)
        {
            // A second tap on the chosen knife closes the shop.
            if (shopRef != null) Panels.Show(shopRef.shopUIParent, false);
            PlaySound(confirmKnifeSfx);
        }
        if (!selected)
        {
            selected = true;
            if (!owned) PlaySound(lockKnifesfx);
        }
        if (owned)
        {
            GameManagerKnife.SelectedKnifeIndex = index;
            PlaySound(unlockKnifesfx);
        }
        if (shopRef != null) shopRef.UpdateUI();
    }

    private static void PlaySound(AudioClip clip)
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(clip, 1f);
    }
}
