/*
 * Covers three small display helpers: a depth component that copies an object's height into its z,
 * a component that overrides a sprite's sorting layer and order, and extension methods for vectors
 * and components. The depth takes effect on loading and then in a frame step, so the tests step
 * before they read it.
 */
namespace Torvik.Tests;

public class DisplayTests : GameTest
{
    [Fact]
    public void Depth_follows_height_and_a_move_of_depth_alone_waits_for_the_next_change()
    {
        Load("- {name: Walker, transform: {localPosition: [1, 4, 0]}, components: [ZelvoDepth]}");
        Transform walker = Find("Walker").transform;
        Assert.Equal(new Vector3(1, 4, 4), walker.position);

        walker.position = new Vector3(3, -2, 5);
        Step();
        Assert.Equal(new Vector3(3, -2, -2), walker.position);
        // Only z differs from the settled position, so the component leaves the 9 alone; the
        // earlier move changed y as well and had its z replaced by -2.
        walker.position = new Vector3(3, -2, 9);
        Step();
        Assert.Equal(9, walker.position.z);
    }

    [Fact]
    public void Sorting_override_sets_layer_and_order_and_names_bad_layers()
    {
        Load("- {name: Sign, components: [SpriteRenderer, SortingLayerOverride: {sortingOrder: 7}]}");
        var sign = Find<SortingLayerOverride>("Sign");
        var renderer = Find<SpriteRenderer>("Sign");
        Assert.Equal((0, 7), (renderer.sortingLayerID, renderer.sortingOrder));

        sign.SetSortingLayer(99);
        sign.SetSortingLayer("Nowhere");
        // An empty name is accepted without an error, so just the two bad layers are reported, and
        // the renderer keeps layer 0.
        sign.SetSortingLayer("");
        AssertErrors("Invalid sorting layer id 99", "Invalid sorting layer name Nowhere");
        Assert.Equal(0, renderer.sortingLayerID);
    }

    [Fact]
    public void Scripts_reverse_vectors_and_get_or_add_components()
    {
        var holder = new SceneObject("holder");
        Assert.Equal(new Vector3(-1, 2, -3), new Vector3(1, -2, 3).Reverse());
        Component first = holder.GetOrAddComponent(typeof(ZelvoDepth));
        Assert.Same(first, holder.GetOrAddComponent<ZelvoDepth>());
        Assert.Single(holder.GetComponents<ZelvoDepth>());
    }
}
