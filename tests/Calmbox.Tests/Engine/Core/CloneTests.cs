/*
 * Checks what Scene.Instantiate makes of a template: a named and placed copy of the whole tree,
 * whose components have their own field values. References that point inside the template must
 * lead to the matching object in the clone, while those that point outside stay as they are.
 * Holder carries one field for each such case, and Budding starts a second clone from within the
 * first.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Core;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public int Number;
        public GameObject Inner;
        public GameObject Outside;
        /// <summary>
        /// Covers references held inside a collection: the list must be a new one, and the entries
        /// must point into the clone.
        /// </summary>
        public List<Transform> Parts = new();
        public float[] Values = { 1, 2 };
        public int AwakeCount;
        protected internal override void Awake() => AwakeCount++;
    }

    [Fact]
    public void CloneCopiesTreeAndValuesAndRedirectsInnerReferences()
    {
        GameObject template = null, outside = null;
        var t = TestGame.With(s =>
        {
            outside = s.Create("outside");
            template = GameObject.CreateTemplate("Knife");
            template.Tag = "Knife";
            var blade = template.CreateChild("Blade");
            var h = template.AddComponent<Holder>();
            h.Number = 7;
            h.Inner = blade;
            h.Outside = outside;
            h.Parts.Add(blade.Transform);
        });

        var clone = t.Scene.Instantiate(template, new Vector3(3, 4, 0), Rotations.Z(45));
        var ch = clone.GetComponent<Holder>();
        var th = template.GetComponent<Holder>();

        Assert.Equal("Knife(Clone)", clone.Name);
        Assert.Equal("Knife", clone.Tag);
        Assert.Equal(7, ch.Number);
        Assert.Same(clone.Transform.Find("Blade").GameObject, ch.Inner);
        Assert.Same(outside, ch.Outside);
        Assert.Same(clone.Transform.Find("Blade"), ch.Parts[0]);
        Assert.NotSame(th.Parts, ch.Parts);
        ch.Values[0] = 99;
        // The write to the clone's array must not show here; a copied array reference would give
        // 99.
        Assert.Equal(1, th.Values[0]);
        Assert.Equal(new Vector3(3, 4, 0), clone.Transform.Position);
        Assert.Equal(45f, clone.Transform.EulerAngles.Z, 2);
        Assert.Equal(1, ch.AwakeCount);
        Assert.Equal(0, th.AwakeCount); // templates never run
        Assert.Same(clone, t.Scene.Find("Knife(Clone)"));
    }

    private sealed class Budding : Component
    {
        public GameObject Bud;
        public GameObject Made;
        public GameObject Inner;
        protected internal override void OnCloned()
        {
            // The nested clone runs while the outer one is still being made, so any cloning state
            // shared between the two would get mixed up. Bud is null on the bud's own component,
            // which ends the nesting after one level.
            if (Bud != null) Made = Scene.Instantiate(Bud);
        }
    }

    [Fact]
    public void AComponentThatClonesAgainWhileBeingClonedLeavesBothClonesWhole()
    {
        GameObject template = null, bud = null;
        var t = TestGame.With(s =>
        {
            bud = GameObject.CreateTemplate("Bud");
            bud.CreateChild("Leaf");
            bud.AddComponent<Budding>().Inner = bud.Transform.Find("Leaf").GameObject;
            template = GameObject.CreateTemplate("Stem");
            var budding = template.AddComponent<Budding>();
            budding.Bud = bud;
            budding.Inner = template.CreateChild("Thorn");
        });

        var stem = t.Scene.Instantiate(template).GetComponent<Budding>();
        // A second round from the same template shows that the first left nothing behind: it must
        // get its own bud and its own thorn.
        var again = t.Scene.Instantiate(template).GetComponent<Budding>();

        Assert.Same(stem.Transform.Find("Thorn").GameObject, stem.Inner);
        var made = stem.Made.GetComponent<Budding>();
        Assert.Same(stem.Made.Transform.Find("Leaf").GameObject, made.Inner);
        Assert.NotSame(stem.Made, again.Made);
        Assert.Same(again.Transform.Find("Thorn").GameObject, again.Inner);
    }

    [Fact]
    public void CloneUnderAParentKeepsTheTemplatesLocalPose()
    {
        GameObject parent = null;
        var template = GameObject.CreateTemplate("dot").At(1, 0);
        var t = TestGame.With(s => parent = s.Create("parent").At(10, 0));
        var clone = t.Scene.Instantiate(template, parent.Transform);
        // The template's own position (1, 0) is taken as local to the parent at (10, 0), which
        // gives 11. Kept as a world position it would be 1.
        Assert.Equal(new Vector3(11, 0, 0), clone.Transform.Position);
    }
}
