/*
 * Checks that a world's RenderList follows what is visible. One list is fetched once and read
 * again after each change, so the test also shows that it is kept up to date and need not be
 * fetched anew. Each change is followed by a world step before the list is read.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// These words are matched in Hide, where an unknown one falls into the default arm and
    /// destroys the object.
    /// </summary>
    public static TheoryData<string> WaysToHide => ["disable renderer", "deactivate object", "deactivate parent", "destroy object"];

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void Hidden_or_destroyed_renderers_leave_the_list_and_come_back_when_shown(string way)
    {
        using var world = new World();
        var parent = world.CreateObject("parent");
        // The renderer sits on a child so that hiding the parent alone must also take it off the
        // list.
        var child = world.CreateObject("child", parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        var sun = world.CreateObject("sun").AddComponent<Light>();
        world.Step(1f / 60f);
        var list = RenderList.Of(world);
        Assert.Equal([renderer], list.Meshes);
        Assert.Same(sun, list.Sun);

        Hide(way, renderer, child, parent, show: false);
        world.Step(1f / 60f);
        Assert.Empty(list.Meshes);

        // A destroyed object cannot be shown again, so that case ends with the empty list.
        if (way != "destroy object")
        {
            Hide(way, renderer, child, parent, show: true);
            world.Step(1f / 60f);
            Assert.Equal([renderer], list.Meshes);
        }
    }

    private static void Hide(string way, MeshRenderer renderer, GameObject child, GameObject parent, bool show)
    {
        switch (way)
        {
            case "disable renderer":
                renderer.Enabled = show;
                break;
            case "deactivate object":
                child.SetActive(show);
                break;
            case "deactivate parent":
                parent.SetActive(show);
                break;
            // Destroying ignores show, so the caller must not ask for this way with show set to
            // true.
            default:
                child.World.Destroy(child);
                break;
        }
    }
}
