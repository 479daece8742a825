/*
 * Checks what SceneObject.Copy carries over from a template tree and what it keeps separate. Two
 * private scripts serve as subjects: Linker holds references, lists and plain values, while Switch
 * holds bound events and the counters they drive. BuildTemplate makes a three-level tree plus one
 * object outside it; tests copy a root, look up the copied parts by path and compare them with the
 * template. Some then change or trigger one side to show that the other is unaffected. Each test
 * owns its host and disposes it at the end.
 */
using System.Numerics;
using Woofhold.Engine.Tests.Support;

namespace Woofhold.Engine.Tests.Core;

public class TemplateCopyTests
{
    private sealed class Linker : Script
    {
        public SceneObject? Target;
        public Transform? Anchor;
        public Probe? Partner;
        public List<SceneObject> Items = new();
        public Transform[] Points = Array.Empty<Transform>();
        public List<int> Scores = new();
        public string Label = "";
        /// <summary>
        /// The template sets this to 7, so a copy that reads 0 proves the attribute made the copier
        /// skip it.
        /// </summary>
        [NotCopied] public int Runtime;
        public SceneObject? TargetWhenCreated;

        /// <summary>
        /// Takes a snapshot of Target during the callback, which lets a test tell whether
        /// references were filled in before OnCreated ran or only afterwards.
        /// </summary>
        protected internal override void OnCreated() => TargetWhenCreated = Target;
    }

    private sealed class Switch : Script
    {
        public readonly BoundEvent Pressed = new();
        public readonly BoundEvent<int> Moved = new();
        public int Presses;
        public int LastMove;

        public void CountPress() => Presses++;

        public void NoteMove(int value) => LastMove = value;
    }

    private sealed record Template(SceneObject Root, SceneObject Child, SceneObject Grandchild, SceneObject Outside, Linker Linker, Probe Probe);

    /// <summary>
    /// Builds Bubble &gt; Text &gt; Icon, with Outside as a separate root. Linker sits on the root
    /// and points both into the tree and out of it, so one copy exercises remapped and untouched
    /// references together.
    /// </summary>
    private static Template BuildTemplate(HeadlessHost host)
    {
        var outside = new SceneObject(host, "Outside");
        var root = new SceneObject(host, "Bubble") { Tag = "Bubble" };
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject(host, "Text", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var grandchild = new SceneObject(host, "Icon", child.Transform);
        // Switched off so that a copy which loses the active flag is noticed.
        grandchild.SetActive(false);
        var probe = Probe.On(child, new List<string>());
        var linker = root.AddComponent<Linker>();
        linker.Target = grandchild;
        linker.Anchor = outside.Transform;
        linker.Partner = probe;
        // Mixes inside and outside objects in a fixed order, so the copy must decide element by
        // element and keep the positions.
        linker.Items = [child, outside, root];
        linker.Points = [grandchild.Transform, outside.Transform];
        linker.Scores = [1, 2];
        linker.Label = "hello";
        linker.Runtime = 7;
        return new Template(root, child, grandchild, outside, linker, probe);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_outside_ones_stay()
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(host);

        var copy = SceneObject.Copy(t.Root);
        var linker = copy.GetComponent<Linker>()!;
        var copyChild = copy.Transform.Find("Text")!.Owner;
        var copyGrandchild = copy.Transform.Find("Text/Icon")!.Owner;

        Assert.NotSame(t.Root, copy);
        Assert.Same(copyGrandchild, linker.Target);
        Assert.Same(t.Outside.Transform, linker.Anchor);
        Assert.Same(copyChild.GetComponent<Probe>(), linker.Partner);
        Assert.Equal([copyChild, t.Outside, copy], linker.Items);
        Assert.Equal([copyGrandchild.Transform, t.Outside.Transform], linker.Points);
        // The template's own collections are checked too: remapping in place would have made them
        // point at the copies.
        Assert.Equal([t.Child, t.Outside, t.Root], t.Linker.Items);
        Assert.Equal([t.Grandchild.Transform, t.Outside.Transform], t.Linker.Points);
        Assert.Equal("hello", linker.Label);
        Assert.Equal(0, linker.Runtime);
    }

    [Fact]
    public void A_copy_keeps_names_tags_poses_and_active_flags_and_is_created_with_its_fields_set()
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(host);
        var panel = new SceneObject(host, "Panel");
        panel.Transform.LocalPosition = new Vector3(10, 0, 0);

        var copy = SceneObject.Copy(t.Root, panel.Transform);
        var copyGrandchild = copy.Transform.Find("Text/Icon")!.Owner;

        Assert.Same(panel.Transform, copy.Transform.Parent);
        Assert.Equal("Bubble", copy.Tag);
        // The local pose is kept under the new parent: panel (10, 0, 0) plus root (1, 2, 3) gives
        // (11, 2, 3), and the child's (0, 1, 0) on top gives (11, 3, 3).
        Near.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        Near.Equal(new Vector3(11, 3, 3), copy.Transform.Find("Text")!.Position);
        Assert.False(copyGrandchild.ActiveSelf);
        Assert.Same(copyGrandchild, copy.GetComponent<Linker>()!.TargetWhenCreated);
    }

    [Fact]
    public void A_copys_lists_are_its_own()
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(host);

        var linker = SceneObject.Copy(t.Root).GetComponent<Linker>()!;
        // Each change hits a different kind of collection. Had the copy shared any of them, the
        // template would show three scores, no items or a null first point.
        linker.Scores.Add(3);
        linker.Items.Clear();
        linker.Points[0] = null!;

        Assert.Equal([1, 2], t.Linker.Scores);
        Assert.Equal(3, t.Linker.Items.Count);
        Assert.Same(t.Grandchild.Transform, t.Linker.Points[0]);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_waits_to_be_activated()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var template = new SceneObject(host, "Slogan");
        Probe.On(template, log);
        template.SetActive(false);
        // Drops whatever the template's own setup logged, so a later entry could only come from
        // copying or from the copy.
        log.Clear();

        var copy = SceneObject.Copy(template);
        // The copied Probe has a record of its own; the last assertion confirms that nothing
        // reached the template's list.
        var copyLog = copy.GetComponent<Probe>()!.Record;
        host.Step();
        Assert.Empty(copyLog);

        copy.SetActive(true);
        host.Step();
        // Even Created waits for activation, then the whole sequence runs in this order within a
        // single step.
        Assert.Equal(["Slogan.Created", "Slogan.Enabled", "Slogan.Start", "Slogan.Frame", "Slogan.Late"], copyLog);
        Assert.Empty(log);
    }

    [Fact]
    public void A_copys_bound_events_are_its_own_and_call_the_copies_of_bound_scripts()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject(host, "LevelButton");
        var button = template.AddComponent<Switch>();
        // Badge is a child of the template and gets copied, whereas Grid is a separate root, so
        // the copied event must go on calling the original Grid script.
        var counter = new SceneObject(host, "Badge", template.Transform).AddComponent<Switch>();
        var outside = new SceneObject(host, "Grid").AddComponent<Switch>();
        button.Pressed.Add(counter.CountPress);
        button.Pressed.Add(outside.CountPress);
        button.Moved.Add(counter.NoteMove);

        var copy = SceneObject.Copy(template);
        var copyButton = copy.GetComponent<Switch>()!;
        var copyCounter = copy.Transform.Find("Badge")!.Owner.GetComponent<Switch>()!;
        int boundOnCopy = 0;
        // Added to the copy's event alone; the template's later press must leave this count at 1.
        copyButton.Pressed.Add(() => boundOnCopy++);

        copyButton.Pressed.Invoke();
        copyButton.Moved.Invoke(4);
        // One press of the copy reaches the copied badge, the shared outside script and the extra
        // listener, but not the template's badge.
        Assert.Equal((1, 0, 1, 1), (copyCounter.Presses, counter.Presses, outside.Presses, boundOnCopy));
        Assert.Equal((4, 0), (copyCounter.LastMove, counter.LastMove));

        button.Pressed.Invoke();
        // Pressing the template raises its own badge to 1 and the shared outside script to 2; the
        // copy's two counts stand still.
        Assert.Equal((1, 1, 2, 1), (copyCounter.Presses, counter.Presses, outside.Presses, boundOnCopy));
        Assert.Equal(2, button.Pressed.Count);
    }
}
