namespace Torvik.Tests;

public sealed class PuppetRaycastTests : PuppetTest
{
    private readonly PuppetRaycastHit[] results = new PuppetRaycastHit[4];

    public PuppetRaycastTests()
    {
        LoadModel("PuppetRaycaster");
        foreach (PuppetDrawable drawable in model.drawables)
            drawable.gameObject.AddComponent<PuppetRaycastable>();
    }

    private static Ray At(float x, float y) => Camera.main!.ScreenPointToRay(new Vector3(x, y, 0));

    private string Names(int count) => string.Join(" ", results.Take(count).Select(hit => hit.drawable.gameObject.name));

    [Fact]
    public void The_camera_ray_through_a_screen_point_runs_along_the_view()
    {
        Ray ray = At(300, 150);
        Near.Equal(new Vector3(1, 0.5f, -10), ray.origin);
        Near.Equal(Vector3.forward, ray.direction);
        Near.Equal(new Vector3(1, 0.5f, -7), ray.GetPoint(3));
    }

    [Fact]
    public void A_ray_hits_the_drawable_under_it_where_it_stands_now()
    {
        PuppetRaycaster raycaster = Find<PuppetRaycaster>("Tiny");
        Assert.Equal(1, raycaster.Raycast(At(75, 110), results));
        Assert.Same(Drawable("Body"), results[0].drawable);
        Assert.Equal(10, results[0].distance, 0.001f);
        Near.Equal(new Vector3(-1.25f, 0.1f, 0), results[0].worldPosition);
        Assert.Equal(0, raycaster.Raycast(At(75, 130), results));

        // The body moves away from the old spot onto the face; both are met at one distance, the front one first.
        Parameter("ParamX").value = 1;
        Step();
        Assert.Equal(0, raycaster.Raycast(At(75, 110), results));
        Assert.Equal(2, raycaster.Raycast(At(185, 110), results));
        Assert.Equal("Face Body", Names(2));

        // Only as many as the array holds, only within the distance, only the raycastable ones.
        Assert.Equal(1, raycaster.Raycast(At(185, 110), new PuppetRaycastHit[1]));
        Assert.Equal(0, raycaster.Raycast(At(185, 110), results, 9.5f));
        Drawable("Face").GetComponent<PuppetRaycastable>()!.enabled = false;
        Assert.Equal(1, raycaster.Raycast(At(185, 110), results));
        Assert.Equal("Body", Names(1));
    }

    [Fact]
    public void A_ray_follows_the_model_as_it_moves_and_turns()
    {
        SceneObject copy = Object.Instantiate(Find("Tiny"));
        copy.transform.localPosition = new Vector3(0, 0, -2);
        copy.transform.localEulerAngles = new Vector3(0, 0, 90);
        Step();

        // Turned a quarter, the copy's eye stands above its centre: x 0, y 0.5..1.
        int count = Find<PuppetRaycaster>("Tiny").Raycast(At(200, 175), results);
        Assert.Equal(0, count);
        count = copy.GetComponent<PuppetRaycaster>()!.Raycast(At(200, 175), results);
        Assert.Equal(1, count);
        Assert.Equal("Eye", Names(1));
        Assert.Equal(8, results[0].distance, 0.001f);

        // The distance is measured to where the ray meets the copy's plane.
        Assert.Equal(1, copy.GetComponent<PuppetRaycaster>()!.Raycast(At(200, 100), results));
        Assert.Equal(8, results[0].distance, 0.001f);
    }
}
