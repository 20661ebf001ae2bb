/*
 * Checks the turns and moves of CameraBehaviour by the position and forward axis that they leave
 * on its transform.
 */
namespace Torvik.Tests;

public sealed class CameraBehaviourTests : GameTest
{
    private readonly CameraBehaviour camera = new SceneObject().AddComponent<CameraBehaviour>();

    /// <summary>
    /// The forward z is the cosine of the turn: 60 degrees gives 0.5. With the limit on, 120
    /// degrees either way is taken back and leaves 1; without it, the result is -0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 0.5f)]
    [InlineData(true, 120, 1)]
    [InlineData(true, -120, 1)]
    [InlineData(false, 120, -0.5f)]
    public void A_vertical_turn_over_a_limit_is_undone(bool isLimited, float angle, float forwardZ)
    {
        camera.verticalLimited = isLimited;
        camera.RotateVertical(angle);
        Assert.Equal(forwardZ, camera.transform.forward.z, 1e-4f);

        (camera.transform.position, camera.transform.rotation) = (new Vector3(0, 0, -10), Quaternion.identity);
        camera.RotateAroundVertical(Vector3.zero, angle);
        Assert.Equal(forwardZ, camera.transform.forward.z, 1e-4f);
        Assert.Equal(-10 * forwardZ, camera.transform.position.z, 1e-3f);
    }

    [Fact]
    public void Moves_follow_the_cameras_own_axes()
    {
        camera.Look(new Vector3(0, 0, -5));
        // Look leaves the camera facing -Z, so this turn makes it face +X with its right side
        // towards -Z. Zooming by 3 then adds to x, and moving right by 1 takes 1 from z.
        camera.RotateHorizontal(-90);
        camera.Zoom(3);
        camera.Move(1, 2, 0);
        Near.Equal(new Vector3(3, 2, -1), camera.transform.position);

        // Half a turn about the vertical axis through the origin negates x and z and keeps the
        // height.
        camera.RotateAroundHorizontal(Vector3.zero, 180);
        Near.Equal(new Vector3(-3, 2, 1), camera.transform.position);
    }
}
