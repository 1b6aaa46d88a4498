using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife-throw game: a wheel in the upper half, the waiting knife below it, the score, stage and apple
/// counters, the menu column with the gift and the shop, and the game-over, banner, shop, notice and fader layers.
/// </summary>
[SceneBuilder(GamePlayManager.PlaySceneName)]
public static class KnifeGameScene
{
    /// <summary>A developer switch: set to a stage number to start every run there (the controller's debug start).</summary>
    public const string StartStageVariable = "CALMBOX_KNIFE_STAGE";

    public static readonly Vector3 WheelSpot = new(0f, 1.55f, 0f);
    public static readonly Vector3 KnifeSpot = new(0f, -3.3f, 0f);

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.BackgroundColor = KnifePalette.Ink;
        camera.AddComponent<AspectRatio>();
        Backdrop(scene);

        var controller = scene.Create("KnifeGameController").AddComponent<KnifeGameController>();
        controller.gameMaster = GameMaster();
        controller.sceneName = GamePlayManager.PlaySceneName;
        controller.GameObject.AddComponent<BannerHide>();

        // The shop and menu come before the level controller so their first refresh finds each other.
        var shop = scene.Create("KnifeShop").AddComponent<KnifeShop>();
        var menu = scene.Create("KnifeMainMenu").AddComponent<KnifeMainMenu>();
        var manager = scene.Create("GamePlayManager").AddComponent<GamePlayManager>();
        manager.circleSpawnPoint = scene.Create("CircleSpawnPoint").Transform;
        manager.circleSpawnPoint.LocalPosition = WheelSpot;
        manager.KKnifeSpawnPoint = scene.Create("KKnifeSpawnPoint").Transform;
        manager.KKnifeSpawnPoint.LocalPosition = KnifeSpot;
        if (int.TryParse(Environment.GetEnvironmentVariable(StartStageVariable), out int start) && start > 0)
        {
            manager.isDebug = true;
            manager.cLevel = start;
        }

        var knives = KnifeTemplates.Knives();
        var (normal, bosses) = KnifeTemplates.Wheels();
        manager.circleTemplates = normal;
        manager.BossTemplates = bosses;
        manager.KKnifeTemplate = knives[0];
        manager.AppleTemplate = KnifeTemplates.Apple();
        manager.bossFightStartSounds = new[] { KnifeSounds.BossIntro };
        manager.bossFightEndSounds = new[] { KnifeSounds.BossDefeated };
        shop.shopKnifeList = knives;

        KnifeHud.Build(scene, manager, menu, shop);
        KnifeOverlays.Build(scene, manager, menu);
        KnifeShopPanel.Build(scene, shop);
        KnifeOverlays.BuildNoticeAndFader(scene);
    }

    /// <summary>The template holding the sound outlet, cloned by the controller when the scene has none.</summary>
    private static GameObject GameMaster()
    {
        var master = GameObject.CreateTemplate(GameControllerBase<KnifeGameController>.GameMasterName);
        var source = master.AddComponent<AudioSource>();
        source.Loop = true;
        var sounds = master.AddComponent<KnifeSoundManager>();
        sounds.efxSource = source;
        sounds.btnSfx = KnifeSounds.Button;
        sounds.timeSfx = KnifeSounds.Timer;
        return master;
    }

    /// <summary>A deep night-blue gradient with a soft light behind the wheel.</summary>
    private static void Backdrop(Scene scene)
    {
        var back = scene.Create("Background").AddComponent<SpriteRenderer>();
        var gradient = SpriteArt.Gradient(Color.Hex("#33406A"), Color.Hex("#121726"), 16, 256);
        back.Sprite = new Sprite(gradient.Key, new Vector2(9f, 12f));
        back.SortingOrder = -10;
        var glow = scene.Create("WheelLight").AddComponent<SpriteRenderer>();
        glow.Transform.LocalPosition = WheelSpot;
        glow.Sprite = new Sprite(KnifeUiArt.Glow(), new Vector2(7.5f));
        glow.Color = Color.Hex("#8FA8FF").WithAlpha(0.22f);
        glow.SortingOrder = -9;
    }
}
