/*
 * Checks what a WorldDrawList collects from a scene and in which order. Each test fills a scene
 * through AddCamera, AddSprite or AddMesh, builds the list and compares renderer names, since the
 * sequence of names is the drawing order. Sprites, text, lines and particles share one sorted
 * list, while meshes have their own. Later tests rebuild the same list to check that what it keeps
 * between frames neither changes the result nor allocates.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Rendering.DrawList;

public class WorldDrawListTests
{
    private static readonly Sprite Square = new("test/square", Vector2.One);

    private static void AddCamera(Scene s, bool orthographic = true)
    {
        var cam = s.Create("Main Camera");
        cam.Tag = "MainCamera";
        // At z = -10 and not rotated, the camera has a distance of z + 10 to anything on its axis;
        // the expected orders below rely on this.
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().Orthographic = orthographic;
    }

    private static SpriteRenderer AddSprite(Scene s, string name, string layer = "Default", int order = 0, float x = 0, float z = 0)
    {
        var r = s.Create(name).At(x, 0, z).AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static WorldDrawList Build(TestGame t)
    {
        // A new list each time, so no order kept from an earlier build can affect the result.
        var list = new WorldDrawList();
        list.Build(t.Scene);
        return list;
    }

    private static string[] Names(WorldDrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.Items) names.Add(item.Renderer.Name);
        return names.ToArray();
    }

    [Fact]
    public void ItemsSortByLayerThenOrderThenFartherFirstThenCreation()
    {
        // Every sort key decides at least one pair here. Layer beats order, as bg comes first
        // despite its order of 5; within order 1 the distances are 15 for far, 10 for the two ties
        // and 8 for near; tieA precedes tieB only because it was created first.
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            AddSprite(s, "fg", "Foreground");
            AddSprite(s, "near", order: 1, z: -2);
            AddSprite(s, "tieA", order: 1);
            AddSprite(s, "bg", "Background", order: 5);
            AddSprite(s, "tieB", order: 1);
            // A layer name that isn't known must not drop the sprite or throw: it lands where a
            // Default sprite of order 0 would.
            AddSprite(s, "unknownLayer", "NoSuchLayer");
            AddSprite(s, "far", order: 1, z: 5);
            AddSprite(s, "d2", order: 2);
            s.Create("label").AddComponent<TextLabel>().Text = "hi"; // order 10 by default
            var line = s.Create("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector3.Zero, Vector3.One });
            line.SortingOrder = 3;
        });

        var list = Build(t);

        Assert.Equal(new[] { "bg", "unknownLayer", "far", "tieA", "tieB", "near", "d2", "line", "label", "fg" }, Names(list));
        Assert.Equal(DrawItemKind.Text, list.Items[^2].Kind);
        Assert.Equal(DrawItemKind.Line, list.Items[^3].Kind);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ManyItemsSortLikeAStableSortOnLayerOrderAndFartherFirst(int seed)
    {
        // Labels are never culled, so some sit behind the camera (negative distance); orders go negative too.
        var expected = new List<(string Name, int Layer, int Order, float Distance, int Created)>();
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            var random = new Random(seed);
            for (int i = 0; i < 300; i++)
            {
                // With 4 layers, 7 orders and 12 depths there are 336 possible keys for 300
                // labels, so full ties turn up and test the creation order too.
                int layer = random.Next(4), order = random.Next(-3, 4) * 1000;
                float z = random.Next(-6, 6) * 2.5f;
                var label = s.Create("t" + i).At(0, 0, z).AddComponent<TextLabel>();
                label.Text = "x";
                label.SortingLayer = SortingLayers.Order[layer];
                label.SortingOrder = order;
                // Labels sit on the camera's axis, so z + 10 is the distance: z runs from -15 to
                // 12.5, giving -5 to 22.5.
                expected.Add(("t" + i, layer, order, z + 10, i));
            }
        });

        // LINQ's ordering serves as the reference, with the creation index as the last key so that
        // ties have just one valid result.
        var sorted = expected.OrderBy(e => e.Layer).ThenBy(e => e.Order).ThenByDescending(e => e.Distance).ThenBy(e => e.Created);

        Assert.Equal(sorted.Select(e => e.Name), Names(Build(t)));
    }

    [Theory]
    [InlineData("order")]
    [InlineData("distance")]
    [InlineData("swap")]
    [InlineData("same")]
    public void AListRebuiltFrameAfterFrameSortsLikeAFreshOne(string change)
    {
        // The list reuses last frame's order when it still holds; every kind of change must still re-sort.
        var labels = new List<TextLabel>();
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            for (int i = 0; i < 40; i++)
            {
                // Depth repeats every 7 labels and order every 3, so labels 21 apart, such as 0
                // and 21, tie on both and fall back to creation order.
                var label = s.Create("t" + i).At(0, 0, i % 7).AddComponent<TextLabel>();
                label.Text = "x";
                label.SortingOrder = i % 3;
                // The last ten start disabled as spares for the swap case, which enables labels[30
                // + frame]; more than ten frames would run past the end of the list.
                label.Enabled = i < 30;
                labels.Add(label);
            }
        });
        var reused = new WorldDrawList();
        var random = new Random(5);
        for (int frame = 0; frame < 6; frame++)
        {
            reused.Build(t.Scene);
            // Both lists are built from the same scene state, so a difference can only come from
            // what the reused list remembers.
            Assert.Equal(Names(Build(t)), Names(reused));
            var some = labels[random.Next(30)];
            // The "same" case matches no branch on purpose of the data: nothing changes, so the
            // kept order itself is compared with a fresh sort.
            switch (change)
            {
                case "order": some.SortingOrder = random.Next(-2, 3); break;
                case "distance": some.Transform.LocalPosition = new Vector3(0, 0, random.Next(-5, 9)); break;
                case "swap": // the same number of items, but not the same items
                    some.Enabled = false;
                    labels[30 + frame].Enabled = true;
                    break;
            }
            t.Step();
        }
    }

    [Fact]
    public void PerspectiveDistanceIsStraightLineFromTheCamera()
    {
        // Both lie on the same camera-space depth; the one off to the side is farther away, so it draws first.
        var t = TestGame.With(s =>
        {
            AddCamera(s, orthographic: false);
            AddSprite(s, "centre");
            AddSprite(s, "side", x: 3);
        });

        // The distances are 10 for centre and the square root of 109, about 10.44, for side. If
        // depth alone were used they would tie, and centre, created first, would lead.
        Assert.Equal(new[] { "side", "centre" }, Names(Build(t)));
    }

    [Fact]
    public void HiddenRenderersAreLeftOut()
    {
        // Each object besides "visible" has a single reason to be skipped, so a check that stops
        // working shows up as that object's name in the result.
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            AddSprite(s, "visible");
            AddSprite(s, "inactive").GameObject.SetActive(false);
            AddSprite(s, "disabled").Enabled = false;
            AddSprite(s, "transparent").Alpha = 0f;
            AddSprite(s, "noSprite").Sprite = null;
            var parent = s.Create("parent");
            parent.SetActive(false);
            // The child's own active flag is still on; it is hidden only through its parent.
            var child = parent.CreateChild("childOfInactive").AddComponent<SpriteRenderer>();
            child.Sprite = Square;
            s.Create("emptyText").AddComponent<TextLabel>();
            var clearText = s.Create("clearText").AddComponent<TextLabel>();
            clearText.Text = "x";
            clearText.Color = Color.Clear;
            var dot = s.Create("onePointLine").AddComponent<LineRenderer>();
            // A line needs two points to have any length, so one point gives nothing to draw.
            dot.SetPositions(new[] { Vector3.Zero });
            var clearLine = s.Create("clearLine").AddComponent<LineRenderer>();
            clearLine.SetPositions(new[] { Vector3.Zero, Vector3.One });
            clearLine.StartColor = clearLine.EndColor = Color.Clear;
        });

        Assert.Equal(new[] { "visible" }, Names(Build(t)));
    }

    [Fact]
    public void OutlinedTextWithClearFillIsStillDrawn()
    {
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            var label = s.Create("outlineOnly").AddComponent<TextLabel>();
            label.Text = "x";
            label.Color = Color.Clear;
            // The fill is as clear as in the clearText case above, so the outline alone keeps the
            // label in the list. Skipping text on its fill colour only would lose it.
            label.OutlineColor = Color.Black;
        });

        Assert.Equal(new[] { "outlineOnly" }, Names(Build(t)));
    }

    [Fact]
    public void ObjectsSwitchedOffAfterStartDropOutOfTheNextBuild()
    {
        SpriteRenderer a = null;
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            a = AddSprite(s, "a");
            AddSprite(s, "b");
        });
        var list = Build(t);
        Assert.Equal(2, list.Items.Length);

        a.GameObject.SetActive(false);
        t.Step();
        // The same list is built again, so this also checks that Build replaces the earlier items
        // instead of adding to them.
        list.Build(t.Scene);

        Assert.Equal(new[] { "b" }, Names(list));
    }

    [Fact]
    public void ParticleSystemsSortAmongTheOther2DItemsWhileTheyHaveParticles()
    {
        ParticleSystem sparks = null;
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            AddSprite(s, "under", order: 0);
            sparks = s.Create("sparks").AddComponent<ParticleSystem>();
            // Must be set before the first frame runs, or the system could start by itself and
            // already have particles in the first build.
            sparks.PlayOnAwake = false;
            sparks.SortingOrder = 1;
            AddSprite(s, "over", order: 2);
        });
        Assert.Equal(new[] { "under", "over" }, Names(Build(t)));

        // No frame is stepped between Emit and Build, so the list must see the new particles at
        // once.
        sparks.Emit(5);
        var list = Build(t);

        Assert.Equal(new[] { "under", "sparks", "over" }, Names(list));
        Assert.Equal(DrawItemKind.Particles, list.Items[1].Kind);
        Assert.Same(sparks, list.Items[1].Particles);
    }

    /// <summary>
    /// The sprite reaches 0.5 to each side, so at x = 4.2 its near edge is at 3.7. That is outside
    /// the orthographic half width of 3.33 but inside the perspective one of 3.85, hence the
    /// opposite results for the same x.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 3.8f, true)]   // half the view is 3.33 wide; the unit square's corner still reaches in
    [InlineData(true, 4.2f, false)]
    [InlineData(false, 0f, true)]
    [InlineData(false, 4.2f, true)]  // perspective: at 10 units the half width is 3.85, plus the sprite's reach
    [InlineData(false, 6f, false)]
    public void SpritesOutsideTheViewAreCulled(bool orthographic, float x, bool listed)
    {
        var t = TestGame.With(s =>
        {
            AddCamera(s, orthographic);
            AddSprite(s, "s", x: x);
        });

        Assert.Equal(listed ? 1 : 0, Build(t).Items.Length);
    }

    [Fact]
    public void SpritesBehindThePerspectiveCameraAreCulled()
    {
        var t = TestGame.With(s =>
        {
            AddCamera(s, orthographic: false);
            // Two units behind the camera and centred on its axis, so only the sign of its depth
            // can rule it out.
            AddSprite(s, "behind", z: -12);
        });

        Assert.Empty(Names(Build(t)));
    }

    [Fact]
    public void MeshesAreListedApartFarToNear()
    {
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            // Added before the farther mesh, so creation order can't produce the expected
            // far-to-near result by accident.
            AddMesh(s, "near", -1);
            AddMesh(s, "far", 4);
            AddMesh(s, "noMesh", 0).GameObject.GetComponent<MeshFilter>().Mesh = null;
            AddMesh(s, "invisible", 0).SubmeshColors = new[] { Color.Clear };
            AddSprite(s, "sprite");
        });

        var list = Build(t);

        Assert.Equal(new[] { "far", "near" }, list.Meshes.ToArray().Select(m => m.Renderer.Name));
        Assert.Equal(new[] { "sprite" }, Names(list));
    }

    private static MeshRenderer AddMesh(Scene s, string name, float z)
    {
        var go = s.Create(name).At(0, 0, z);
        var mesh = new Mesh();
        mesh.SetVertices(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });
        // This winding gives a normal along -Z, which faces the camera at z = -10.
        mesh.SetTriangles(new[] { 0, 2, 1 });
        go.AddComponent<MeshFilter>().Mesh = mesh;
        return go.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void SceneWithoutCameraGivesEmptyLists()
    {
        var t = TestGame.With(s => AddSprite(s, "s"));

        var list = Build(t);

        // The sprite is valid and visible otherwise; without a camera there is no view to cull or
        // sort against, so the lists stay empty and Build must not throw.
        Assert.Null(list.Camera);
        Assert.Equal(0, list.Items.Length);
        Assert.Equal(0, list.Meshes.Length);
    }

    [Fact]
    public void RebuildingAllocatesNothingOnceWarm()
    {
        var t = TestGame.With(s =>
        {
            AddCamera(s);
            // x stays within -2 to 2, well inside the view, so none of the 600 sprites is culled.
            // With the 20 labels that makes the 620 items expected below.
            for (int i = 0; i < 600; i++) AddSprite(s, "s" + i, SortingLayers.Order[i % 4], i % 7, x: i % 5 - 2, z: i % 3);
            for (int i = 0; i < 40; i++) AddMesh(s, "m" + i, i % 6);
            for (int i = 0; i < 20; i++) s.Create("t" + i).AddComponent<TextLabel>().Text = "label";
        });
        var list = new WorldDrawList();
        list.Build(t.Scene);
        // Buffers have to reach their full size in these unmeasured builds, as growth during the
        // measured ones would count as an allocation.
        list.Build(t.Scene);

        long allocated = Allocations.Measure(() =>
        {
            for (int i = 0; i < 20; i++) list.Build(t.Scene);
        });

        Assert.Equal(0, allocated);
        // The counts show that the builds did their full work, since a list that collected nothing
        // would also allocate nothing.
        Assert.Equal(620, list.Items.Length);
        Assert.Equal(40, list.Meshes.Length);
    }
}
