/*
 * Checks what UI objects keep when they are cloned or carried into another scene. The first test
 * clones a template and clicks the copy; the second keeps a canvas across a scene load, then draws
 * and picks it in the new scene.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class UiLifetimeTests
{
    [Fact]
    public void ClonedControlsGetTheirOwnEventsAndPointAtTheirOwnParts()
    {
        var template = GameObject.CreateTemplate("Cell");
        template.AddComponent<RectTransform>().SetRect(0, 0, 200, 200);
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        int templateCalls = 0;
        // Added before cloning, so the clone's event starts with this listener too.
        templateButton.OnClick.AddListener(() => templateCalls++);
        var list = template.AddComponent<ScrollRect>();
        list.Content = Ui.CreateRect(template, "Content");

        Button clone = null;
        int cloneCalls = 0;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s);
            clone = s.Instantiate(template, canvas.Transform).GetComponent<Button>();
            clone.OnClick.AddListener(() => cloneCalls++);
        });

        t.Click(UiGestures.Center(clone));

        // One click on the clone runs both listeners, while the template's event still has one:
        // the clone's list is separate.
        Assert.Equal((1, 1), (templateCalls, cloneCalls));
        Assert.Equal(1, templateButton.OnClick.ListenerCount);
        // References inside the template are redirected to the matching parts of the clone, so
        // scrolling a copy can't move the template's content.
        Assert.Same(clone.GameObject.Transform.Find("Content").GameObject, clone.GetComponent<ScrollRect>().Content.GameObject);
        Assert.Same(clone.GetComponent<Image>(), clone.TargetGraphic);
    }

    [Fact]
    public void CanvasKeptAcrossALoadStaysOnScreenInTheNextScene()
    {
        Image banner = null;
        var t = TestGame.With(s =>
        {
            var canvas = Ui.CreateCanvas(s, "Banner");
            banner = Ui.CreateImage(canvas.GameObject, "Strip", Color.Gray);
            s.Game.Scenes.KeepAcrossLoads(canvas.GameObject);
        });

        t.Game.Scenes.LoadUnlisted("Next", _ => { });
        // Frames have to pass for the requested load to take place.
        t.Frames(2);

        Assert.Equal("Next", t.Scene.Name);
        var commands = new List<UiDrawCommand>();
        UiDrawList.Build(t.Scene, commands);
        Assert.Same(banner, Assert.Single(commands).Source);
        // Being drawn isn't enough: the new scene's UI module must also find the banner under the
        // pointer.
        Assert.True(t.Scene.GetModule<UiModule>().TryPick(UiGestures.Center(banner), out _));
    }
}
