/*
 * Starts the scene, sets apples or ownership directly, then clicks items or calls the buy methods
 * and reads back ownership, the apple count, the chosen index and the knife template. OnClick
 * marks an item and, if it is owned, also makes it the thrown knife; UnlockKnife then buys
 * whichever item is marked. A game has to be started before the shop is read, because the shop and
 * the chosen knife live in statics.
 */
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>The knife shop: ownership, prices, the random draw and the chosen knife.</summary>
[Collection("Process statics")]
public sealed class ShopTests
{
    /// <summary>
    /// Reads the static on each use, so a test that starts two games does not hold on to the first
    /// game's shop.
    /// </summary>
    private static KnifeShop Shop => KnifeShop.intance;

    [Fact]
    public void A_fresh_install_owns_only_the_first_knife()
    {
        var g = KnifeGame.Start();
        Assert.Equal("1/" + Shop.shopKnifeList.Count, Shop.unlockKnifeCounterLbl.Value);
        Assert.True(Shop.shopItems[0].KnifeUnlock);
        Assert.All(Shop.shopItems.Skip(1), item => Assert.False(item.KnifeUnlock));
        // The expected names are the positions themselves, "0", "1", "2" and so on, so this also
        // pins the order of the items.
        Assert.Equal(Shop.shopItems.Select((_, i) => i.ToString()), Shop.shopItems.Select(item => item.GameObject.Name));
        Assert.Equal("250", Shop.unlockNowBtn.GameObject.GetComponentInChildren<Text>().Value);
        Assert.Same(Shop.shopKnifeList[0], GameManagerKnife.selectedKnifeTemplate);
        Assert.True(Shop.shopItems[0].selected);
    }

    [Fact]
    public void Ownership_is_kept_under_a_key_per_knife()
    {
        var g = KnifeGame.Start();
        Shop.shopItems[3].KnifeUnlock = true;
        Assert.Equal(1, g.Prefs.GetInt("KnifeUnlock_3"));
        Shop.shopItems[3].KnifeUnlock = false;
        Assert.Equal(0, g.Prefs.GetInt("KnifeUnlock_3"));
    }

    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void The_shown_knife_costs_its_price(int apples, bool bought)
    {
        var g = KnifeGame.Start();
        GameManagerKnife.Apple = apples;
        Shop.showShop();
        // The click comes first because UnlockKnife acts on the marked item. With 250 apples the
        // purchase leaves 0 and knife 2 becomes the chosen one; with 249 nothing is taken and
        // knife 0 stays chosen.
        Shop.shopItems[2].OnClick();
        Shop.UnlockKnife();

        Assert.Equal(bought, Shop.shopItems[2].KnifeUnlock);
        Assert.Equal(bought ? 0 : 249, GameManagerKnife.Apple);
        Assert.Equal(bought ? 2 : 0, GameManagerKnife.SelectedKnifeIndex);
        Assert.Equal(bought ? null : "Opps! Don't have enough apples", Toast.instance.ShowingMessage);
        // Comparing just the first two characters keeps the check independent of how many knives
        // the shop holds.
        Assert.Equal(bought ? "2/" : "1/", Shop.unlockKnifeCounterLbl.Value[..2]);
        Assert.Equal(bought, Shop.selectedKnifeImageUnlock.GameObject.ActiveSelf);
        Assert.Equal(!bought, Shop.selectedKnifeImageLock.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_an_owned_knife_charges_nothing()
    {
        var g = KnifeGame.Start();
        GameManagerKnife.Apple = 300;
        // Nothing was clicked, so this aims at the item selected at start, the first knife, which
        // is already owned.
        Shop.UnlockKnife();
        Assert.Equal("It's already unlocked!", Toast.instance.ShowingMessage);
        Assert.Equal(300, GameManagerKnife.Apple);
    }

    [Fact]
    public void A_locked_knife_is_only_previewed_and_an_owned_one_is_thrown_next()
    {
        var g = KnifeGame.Start();
        Shop.showShop();
        Shop.shopItems[4].OnClick();
        Assert.True(Shop.shopItems[4].selected);
        Assert.False(Shop.shopItems[0].selected);
        Assert.Equal(0, GameManagerKnife.SelectedKnifeIndex);
        Assert.Same(Shop.shopKnifeList[0], GameManagerKnife.selectedKnifeTemplate);

        Shop.shopItems[5].KnifeUnlock = true;
        // Ownership was set directly, without a purchase, so the item's colours are refreshed by
        // hand.
        Shop.shopItems[5].UpdateUIColor();
        Shop.shopItems[5].OnClick();
        Assert.Equal(5, GameManagerKnife.SelectedKnifeIndex);
        Assert.Same(Shop.shopKnifeList[5], GameManagerKnife.selectedKnifeTemplate);
        Assert.Same(Shop.shopItems[5].KnifeSprite, KnifeMainMenu.intance.selectedKnifeImage.Sprite);
        Assert.True(Panels.IsShown(Shop.shopUIParent));

        // A second tap on the chosen knife closes the shop.
        Shop.shopItems[5].OnClick();
        Assert.False(Panels.IsShown(Shop.shopUIParent));

        // The knife now waiting was handed out before the choice; the next one is the new knife.
        g.Throw();
        Assert.True(g.WaitForKnife());
        var sprite = g.Manager.currentKKnife.GetComponent<SpriteRenderer>().Sprite;
        Assert.Same(Shop.shopItems[5].KnifeSprite, sprite);
    }

    [Fact]
    public void Presses_on_the_open_shop_throw_no_knife()
    {
        var g = KnifeGame.Start();
        Assert.True(g.WaitForKnife());
        Shop.showShop();
        g.Tap();
        // Ten frames give a wrongly accepted tap time to show. The same tap fires at once after
        // hideShop, which proves that the knife was ready and the open shop held it back.
        g.Frames(10);
        Assert.False(g.Manager.currentKKnife.isFire);
        Shop.hideShop();
        g.Tap();
        Assert.True(g.Manager.currentKKnife.isFire);
    }

    [Fact]
    public void The_random_draw_hops_over_locked_knives_then_buys_the_last()
    {
        var g = KnifeGame.Start();
        // Leaves the last three items locked: in a list of 10 the loop unlocks 1 to 6, and 7, 8
        // and 9 stay locked.
        for (int i = 1; i < Shop.shopItems.Count - 3; i++) Shop.shopItems[i].KnifeUnlock = true;
        var locked = Shop.shopItems.Where(item => !item.KnifeUnlock).ToList();
        Assert.Equal(3, locked.Count);
        GameManagerKnife.Apple = 260;

        Shop.UnlockRandomKnife();
        Assert.True(Shop.unlockingRandom);
        // Both ways of buying are tried while the draw is running. The unchanged 260 shows that
        // neither goes through and that the draw has not charged yet.
        Shop.UnlockKnife();
        Shop.UnlockRandomKnife();
        Assert.Equal(260, GameManagerKnife.Apple);

        // Six hops of 0.2 s each over the three locked knives.
        var marked = new HashSet<ShopItem>();
        // Seventy frames are about 1.17 s, just short of the 1.2 s that the six hops take, so the
        // draw must still be running afterwards. The next 0.2 s carries it past the end.
        for (int f = 0; f < 70; f++)
        {
            // Sampled before the frame is run, so even the item marked as the draw begins has to
            // be a locked one.
            if (KnifeShop.selectedItem != null) marked.Add(KnifeShop.selectedItem);
            g.Frames(1);
        }
        Assert.True(Shop.unlockingRandom);
        g.Seconds(0.2f);
        Assert.False(Shop.unlockingRandom);
        // The first argument is the allowed set: an owned knife among the marked ones would fail
        // this.
        Assert.Subset(locked.ToHashSet(), marked);

        var won = KnifeShop.selectedItem;
        Assert.Contains(won, locked);
        Assert.True(won.KnifeUnlock);
        Assert.Equal(10, GameManagerKnife.Apple);
        Assert.Equal(won.index, GameManagerKnife.SelectedKnifeIndex);
        Assert.Equal(1, locked.Count(item => item.KnifeUnlock));
    }

    [Fact]
    public void Without_apples_the_draw_does_not_start()
    {
        var g = KnifeGame.Start();
        GameManagerKnife.Apple = 249;
        Shop.UnlockRandomKnife();
        Assert.False(Shop.unlockingRandom);
        Assert.Equal("Opps! Don't have enough apples", Toast.instance.ShowingMessage);
    }

    [Fact]
    public void When_every_knife_is_owned_both_buy_buttons_stop_working()
    {
        var g = KnifeGame.Start();
        foreach (var item in Shop.shopItems) item.KnifeUnlock = true;
        // Ownership was set directly, so the test asks for the refresh itself before it reads the
        // buttons and the counter.
        Shop.UpdateUI();
        Assert.False(Shop.unlockNowBtn.Interactable);
        Assert.False(Shop.unlockRandomBtn.Interactable);
        Assert.Equal($"{Shop.shopItems.Count}/{Shop.shopItems.Count}", Shop.unlockKnifeCounterLbl.Value);
    }

    [Fact]
    public void A_stored_choice_of_a_knife_not_owned_falls_back_to_the_free_knife()
    {
        var prefs = Preferences.InMemory();
        // Only the index is stored, with no ownership flag beside it, so the choice cannot be
        // honoured and item 0 is taken.
        prefs.SetInt("SelectedKnifeIndex", 7);
        var g = KnifeGame.Start(prefs);
        Assert.True(Shop.shopItems[0].selected);
        Assert.Same(Shop.shopKnifeList[0], GameManagerKnife.selectedKnifeTemplate);

        var wild = Preferences.InMemory();
        // A far larger index has to end at the same knife, without an exception while the scene
        // starts.
        wild.SetInt("SelectedKnifeIndex", 99);
        KnifeGame.Start(wild);
        Assert.Same(Shop.shopKnifeList[0], GameManagerKnife.selectedKnifeTemplate);
    }

    [Fact]
    public void The_shop_opens_from_the_menu_and_from_the_game_over_view()
    {
        var g = KnifeGame.Start();
        g.ClickButton("Shop");
        Assert.True(Panels.IsShown(Shop.shopUIParent));
        g.ClickButton("Close");
        Assert.False(Panels.IsShown(Shop.shopUIParent));
        g.Manager.GameOver();
        g.Manager.OpenShop();
        Assert.True(Panels.IsShown(Shop.shopUIParent));
    }
}
