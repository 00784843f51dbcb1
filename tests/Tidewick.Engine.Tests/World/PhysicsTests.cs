namespace Tidewick.Engine.Tests.World;

/// <summary>The colliders found for an area are the only ones that a point in it can find, and they keep the order of a point query.</summary>
public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void A_point_in_an_area_finds_among_the_colliders_of_the_area_what_it_finds_on_the_whole_map()
    {
        var area = new Rect(0, 0, 4, 3);
        Scene.Add(new BoxCollider(new Rect(-1, -1, 2, 2)).At(5, 4));
        Scene.Add(new BoxCollider(new Rect(-1, -1, 2, 2)).At(4.5f, 3.5f));
        Scene.Add(new BoxCollider(new Rect(-1, -1, 2, 2)).At(1, 1)).Node.Rotation = 45;
        Scene.Add(new BoxCollider(new Rect(0, 0, 2, 1)).At(3, 2)).Node.Scale = new Vector2(-1, 1);
        Scene.Add(new BoxCollider(new Rect(0, 0, 3, 2)).At(1, 1)).Enabled = false;
        Scene.Add(new BoxCollider(new Rect(0, 0, 1, 1)).At(0.5f, 0.5f));
        Scene.Add(new BoxCollider(new Rect(0, 0, 1, 1)).At(2, 1));
        Scene.Add(new BoxCollider(new Rect(0, 0, 1, 1)).At(5.1f, 1));
        Step();

        var near = Physics.OverlapArea(area);
        Assert.Equal(6, near.Count);
        for (var y = area.Min.Y; y <= area.Max.Y; y += 0.25f)
            for (var x = area.Min.X; x <= area.Max.X; x += 0.25f)
            {
                var point = new Vector2(x, y);
                Assert.Equal(Physics.OverlapPoint(point), near.Where(collider => collider.Contains(point)));
            }
    }
}
