/*
 * Checks the conventions of rotations, transforms and raycasts that other code builds on: angles,
 * handedness, parenting and nearest hits. Expected and actual vectors meet in AssertNear, which
 * allows for rounding. The angle cases include a negative turn, where -10 reads back as 350, and a
 * pitch of 90, where yaw and roll share an axis and the turn must still read back as yaw.
 */
namespace Quorvane.Tests;

public sealed class SpaceTests
{
    [Theory]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(90, 20, 0, 90, 20, 0)]
    public void Euler_angles_read_back_between_0_and_360(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    ) => AssertNear(new Vector3(readX, readY, readZ), Quaternion.FromEuler(x, y, z).Euler);

    [Fact]
    public void Space_is_left_handed_and_degenerate_input_is_harmless()
    {
        AssertNear(Vector3.Right, Quaternion.FromEuler(0, 90, 0) * Vector3.Forward);
        // Facing straight down leaves no usable sideways direction from the up axis, and opposite
        // vectors on the next line have no single axis to turn about; both must still give a true
        // rotation.
        AssertNear(Vector3.Down, Quaternion.Facing(Vector3.Down) * Vector3.Forward);
        AssertNear(Vector3.Left, Quaternion.Between(Vector3.Right, Vector3.Left) * Vector3.Right);
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.About(Vector3.Zero, 30));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_ray_meets_the_nearest_collider_even_a_flat_one()
    {
        var parent = new SceneObject().Transform;
        (parent.LocalPosition, parent.LocalEuler, parent.LocalScale) = (
            new Vector3(1, 2, 3),
            new Vector3(0, 90, 0),
            new Vector3(2)
        );
        var near = new SceneObject().Add<BoxCollider>(box => box.Size = new Vector3(1, 1, 0));
        near.Transform.Position = new Vector3(0, 0, 5);
        // The parent is moved, turned and scaled by 2, so the box stays at z 5 only if its local
        // pose is worked out anew.
        near.Transform.SetParent(parent);
        new SceneObject().Add<SphereCollider>().Transform.Position = new Vector3(0, 0, 9);
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.True(Raycast.Nearest(ray, out var hit));
        AssertNear(new Vector3(0, 0, 5), hit.Point);

        parent.SceneObject.SetActive(false);
        Assert.True(Raycast.Nearest(ray, out hit));
        // With the box inactive the ray goes on to the sphere at 9 and meets its surface half a
        // unit earlier.
        Assert.Equal(8.5f, hit.Distance, 3);
    }

    /// <summary>
    /// Compares plain distance without wrapping angles, so 359.99 against 0 would fail.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"{actual} is not {expected}");
}
