/*
 * Builds the knife shop's cells, moves the preview between them and sells locked knives for
 * apples. Start clones one ShopItem per entry of shopKnifeList and clicks the stored choice; after
 * that a cell's click, showShop and a finished purchase end in UpdateUI, which redraws everything
 * from current state. Two positions are kept apart: the marked cell (ShownItem) drives the preview
 * and may be locked, while the stored index (ChosenIndex) decides the knife the game uses. Both
 * purchase paths take the apples first and then call Grant.
 */
using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife shop: a grid of every knife on sale, a large preview of the selected one, and apples spent to
/// unlock the shown knife or a random locked one.
/// </summary>
public sealed class KnifeShop : Component
{
    public const string NotEnoughApples = "Opps! Don't have enough apples";
    public const string AlreadyUnlocked = "It's already unlocked!";
    public const float NoticeSeconds = 1.5f;
    public const float DrawStepSeconds = 0.2f;

    public GameObject shopUIParent;
    public ShopItem shopKnifeTemplate;
    public Transform shopPageContent;
    public Text unlockKnifeCounterLbl;
    public Button unlockNowBtn, unlockRandomBtn;
    public Image selectedKnifeImageUnlock, selectedKnifeImageLock;
    public GameObject knifeBackeffect1, knifeBackeffect2;
    public int UnlockPrice = 250;
    public int UnlockRandomPrice = 250;
    public List<KKnife> shopKnifeList = new();
    public static KnifeShop intance;
    /// <summary>
    /// Written by the selected setter of ShopItem, which uses it to switch off the previous cell's
    /// marker, and cleared when that cell is destroyed.
    /// </summary>
    public static ShopItem selectedItem;
    public AudioClip onUnlocksfx, RandomUnlockSfx;
    /// <summary>
    /// Filled by Start in the order of shopKnifeList, so one index names the same knife in both
    /// lists.
    /// </summary>
    public List<ShopItem> shopItems = new();
    /// <summary>
    /// True from the first step of a random draw until its payment; it blocks a direct purchase and
    /// a second draw meanwhile.
    /// </summary>
    public bool unlockingRandom;

    /// <summary>The cell whose marker is on (the knife the preview shows), or null.</summary>
    public ShopItem ShownItem => shopItems.FirstOrDefault(item => item.selected);

    // Statics that outlived their scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    /// <summary>
    /// Awake comes before Start, which already reads the stored choice through GameManagerKnife.
    /// </summary>
    protected override void Awake() => GameManagerKnife.Bind(Game);

    protected override void Start()
    {
        // The first live shop keeps the static; a later one stops here and builds no cells.
        if (intance != null) return;
        intance = this;
        SetPrice(unlockNowBtn, UnlockPrice);
        SetPrice(unlockRandomBtn, UnlockRandomPrice);
        if (shopKnifeTemplate == null || shopPageContent == null) return;
        for (int i = 0; i < shopKnifeList.Count; i++)
        {
            var cell = Instantiate(shopKnifeTemplate.GameObject, shopPageContent).GetComponent<ShopItem>();
            // setup must come before the click below, because ownership is looked up by the cell's
            // index.
            cell.setup(i, this);
            cell.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
            shopItems.Add(cell);
        }
        // Clicking, rather than just marking, also stores the index again, so a rejected stored
        // choice is replaced by 0, and it refreshes the whole panel through UpdateUI.
        if (shopItems.Count > 0) shopItems[ChosenIndex].OnClick();
    }

    /// <summary>
    /// The stored choice, or knife 0 when the stored index names no knife on sale or a knife not owned
    /// (a damaged or hand-edited preference must not pick a knife the player never bought).
    /// </summary>
    private int ChosenIndex
    {
        get
        {
            int i = GameManagerKnife.SelectedKnifeIndex;
            // With 5 knives, a stored 7 or -1 gives 0. An empty list gives 0 too, which is no
            // valid index there, so callers check the count before using the result.
            if (i < 0 || i >= shopKnifeList.Count) return 0;
            // Ownership is known only through a cell, so this test is skipped for an index whose
            // cell has not been built.
            if (i < shopItems.Count && !shopItems[i].KnifeUnlock) return 0;
            return i;
        }
    }

    private static void SetPrice(Button button, int price)
    {
        // The search includes inactive children, so a price label that is hidden at the start
        // still gets its number.
        var label = button != null ? button.GameObject.GetComponentInChildren<Text>(true) : null;
        if (label != null) label.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    public void showShop()
    {
        Panels.Show(shopUIParent, true);
        if (shopItems.Count == 0) return;
        var chosen = shopItems[ChosenIndex];
        // The marker may have been left on a locked knife when the shop was last closed; reopening
        // moves it back to the knife in use.
        if (!chosen.selected) chosen.selected = true;
        UpdateUI();
    }

    /// <summary>Closes the shop panel.</summary>
    public void hideShop()
    {
        PlayButton();
        Panels.Show(shopUIParent, false);
    }

    public void UpdateUI()
    {
        var shown = ShownItem;
        if (shown != null)
        {
            bool shownOwned = shown.KnifeUnlock;
            var sprite = shown.knifeImage != null ? shown.knifeImage.Sprite : shown.KnifeSprite;
            // Both images get the same sprite and exactly one is active: the unlocked view for an
            // owned knife, the locked view otherwise.
            SetPreview(selectedKnifeImageUnlock, sprite, shownOwned);
            SetPreview(selectedKnifeImageLock, sprite, !shownOwned);
            if (knifeBackeffect1 != null) knifeBackeffect1.SetActive(shownOwned);
            if (knifeBackeffect2 != null) knifeBackeffect2.SetActive(shownOwned);
        }

        // Knife 0 counts as owned, so a new player with 20 cells sees 1/20.
        int owned = shopItems.Count(item => item.KnifeUnlock);
        if (unlockKnifeCounterLbl != null)
            unlockKnifeCounterLbl.Value = owned.ToString(CultureInfo.InvariantCulture) + "/" + shopItems.Count.ToString(CultureInfo.InvariantCulture);
        // Nothing is left to buy. The comparison also holds for 0 of 0, so a shop without cells
        // has its buttons disabled as well.
        if (owned == shopItems.Count)
        {
            if (unlockNowBtn != null) unlockNowBtn.Interactable = false;
            if (unlockRandomBtn != null) unlockRandomBtn.Interactable = false;
        }

        if (shopKnifeList.Count == 0) return;
        // Uses the stored choice, not the marked cell, so looking at a locked knife changes the
        // preview but not the knife thrown in the game or shown in the menu.
        var knife = shopKnifeList[ChosenIndex];
        GameManagerKnife.selectedKnifeTemplate = knife;
        var menu = KnifeMainMenu.intance;
        if (menu != null && menu.selectedKnifeImage != null)
            menu.selectedKnifeImage.Sprite = knife.GameObject.GetComponentInChildren<SpriteRenderer>(true)?.Sprite;
    }

    private static void SetPreview(Image image, Sprite sprite, bool visible)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.GameObject.SetActive(visible);
    }

    /// <summary>Buys the knife the preview shows.</summary>
    public void UnlockKnife()
    {
        // During a draw the marker jumps between cells, so a purchase now would hit whichever cell
        // happened to be marked.
        if (unlockingRandom) return;
        var shown = ShownItem;
        // The price is tested before ownership: a player short of apples gets that notice even
        // when the shown knife is already owned.
        if (GameManagerKnife.Apple < UnlockPrice)
        {
            Notice(NotEnoughApples);
            PlayButton();
        }
        else if (shown == null || shown.KnifeUnlock)
        {
            Notice(AlreadyUnlocked);
            PlayButton();
        }
        else
        {
            GameManagerKnife.Apple -= UnlockPrice;
            Grant(shown);
        }
    }

    /// <summary>Buys a random locked knife after a short draw over the locked cells.</summary>
    public void UnlockRandomKnife()
    {
        if (GameManagerKnife.Apple < UnlockRandomPrice)
        {
            Notice(NotEnoughApples);
            PlayButton();
        }
        else if (!unlockingRandom)
        {
            StartSequence(RandomDraw());
        }
    }

    private IEnumerator<Wait> RandomDraw()
    {
        // The list is fixed before the first wait, and the early exit keeps Range from being asked
        // for an index into an empty list.
        var locked = shopItems.Where(item => !item.KnifeUnlock).ToList();
        if (locked.Count == 0) yield break;
        unlockingRandom = true;
        ShopItem picked = null;
        // Two steps per locked knife: 4 locked give 8 steps of 0.2 s, or 1.6 s. The last pick
        // wins, and since the list is not empty the loop runs at least twice, so picked is set
        // afterwards.
        for (int i = 0; i < 2 * locked.Count; i++)
        {
            picked = locked[GameRandom.Range(0, locked.Count)];
            // The same cell can be drawn twice running; its marker is already on, so the sound is
            // skipped while the step still takes its time.
            if (!picked.selected)
            {
                picked.selected = true;
                PlaySound(RandomUnlockSfx);
            }
            yield return Wait.Seconds(DrawStepSeconds);
        }
        // Payment waits until the draw has ended, so a sequence that stops halfway has taken no
        // apples.
        GameManagerKnife.Apple -= UnlockRandomPrice;
        unlockingRandom = false;
        Grant(picked);
    }

    /// <summary>
    /// Expects the price to be already paid. The unlock must be stored before UpdateUI runs,
    /// because ChosenIndex turns a locked knife into knife 0 and the new knife would not be
    /// selected.
    /// </summary>
    private void Grant(ShopItem item)
    {
        item.KnifeUnlock = true;
        item.UpdateUIColor();
        GameManagerKnife.SelectedKnifeIndex = item.index;
        UpdateUI();
        PlaySound(onUnlocksfx);
    }

    private static void Notice(string message)
    {
        if (Toast.instance != null) Toast.instance.ShowMessage(message, NoticeSeconds);
    }

    private static void PlayButton()
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaybtnSfx();
    }

    private static void PlaySound(AudioClip clip)
    {
        if (KnifeSoundManager.instance != null) KnifeSoundManager.instance.PlaySingle(clip, 1f);
    }

    internal static void ResetForTests()
    {
        intance = null;
        selectedItem = null;
    }
}
