/*
 * Follows the bounding box of a MapSprites object through a move, a parent's scaling and an added
 * spot, each of which must renew the kept box.
 */
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>The spots of light of a far object on the map, whose box is kept until the object moves or scales.</summary>
public class MapSpritesTests
{
    [IsolatedFact]
    public void The_box_follows_a_move_and_a_scale_of_the_object_or_of_its_parent()
    {
        using var rig = new EngineRig();
        var parent = new SceneObject("Cloud");
        var sprites = new SceneObject("Station").Add<MapSprites>();
        sprites.Transform.SetParent(parent.Transform);
        sprites._spots = [new MapSprites.Spot { Offset = new Vector3(3, 0, 0), Size = 2 }];

        // The box is a cube around the object's position: the spot reaches 3 + 2 / 2 = 4 from it,
        // so each side is 8.
        Assert.Equal((Vector3.Zero, new Vector3(8)), (sprites.Bounds.Center, sprites.Bounds.Size));
        sprites.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), sprites.Bounds.Center);
        parent.Transform.LocalScale = new Vector3(2);
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(16)), (sprites.Bounds.Center, sprites.Bounds.Size));
        // Nothing moves here, yet the box must grow: 7 + 1 = 8, doubled by the parent's scale to
        // 16, gives sides of 32.
        sprites._spots.Add(new MapSprites.Spot { Offset = new Vector3(0, 7, 0), Size = 2 });
        Assert.Equal(new Vector3(32), sprites.Bounds.Size);
    }
}
