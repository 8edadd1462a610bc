/*
 * Checks physics queries for rays, spheres and closest points against distances worked out by hand
 * and against a plain search of the colliders. Each test places colliders in an empty scene and
 * queries them directly, without stepping the world, so a change must be visible to the next
 * query. The test framework builds a new instance for each case, so nothing placed in one is left
 * for another.
 */
namespace Ketra.Tests.Engine;

public sealed class QueryTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public QueryTests() => client = world.LaunchScene();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 0, 1, 0, 2.6f)] // out of the ball that it starts in, to the next
    [InlineData(0.3f, 0, -1, 0, 3.8f)]
    [InlineData(-4, 0, 1, 0, 3.55f)] // out of the box that it starts in
    [InlineData(0, 0, 0, 5, 4.293f)] // the corner of the turned box, by a direction that is not of length 1
    [InlineData(0, 0, 0, -1, null)] // beyond its reach
    [InlineData(1, 0.41f, 1, 0, null)]
    public void A_ray_gives_the_distance_to_the_first_collider_it_enters(float x, float z, float dx, float dz, float? distance)
    {
        // In the first case the ray leaves this ball unreported, passes the box at 1.5 because its
        // layer is not asked for, and meets the trigger ball at 3 - 0.4 = 2.6.
        Place(new SphereCollider { Radius = 0.45f }, 0, 0);
        Place(new SphereCollider { Radius = 0.4f, IsTrigger = true }, 3, 0);
        Place(new BoxCollider(), 6, 0);
        Place(new BoxCollider(), -4, 0);
        // Turned by 45 degrees, its corner points at the origin, half a diagonal or 0.707 from its
        // centre, so the ray travels 5 - 0.707 = 4.293.
        Place(new BoxCollider(), 0, 5).Object.Turned(0, 45, 0);
        Place(new BoxCollider(), 0, -21);
        Place(new BoxCollider(), 1.5f, 0).Object.OnLayer(3);
        Place(new BoxCollider(), 30, 0.41f);
        // In the last case the ray passes 0.01 beside the ball of radius 0.4, and the box at 6
        // begins 4.5 away, beyond the reach of 4.
        var reach = z == 0 ? 20 : 4;

        var found = Physics.Raycast(new Ray(new(x, 0, z), new(dx, 0, dz)), out var hit, reach, LayerMask.Of(0));

        Assert.Equal(distance is not null, found);
        Assert.Equal(distance ?? 0, hit.Distance, 0.001f);
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_and_a_miss_leaves_it_alone()
    {
        // The farthest box is placed first, so keeping the first three found would fail. The near
        // faces lie half a unit before the centres, at 2.5, 4.5 and 6.5.
        foreach (var x in new[] { 900, 7, 3, 5 })
            Place(new BoxCollider(), x, 0);
        var hits = new RaycastHit[3];

        Assert.Equal(3, Physics.Raycast(new Ray(default, Vector3.UnitX), hits, float.PositiveInfinity, LayerMask.All));
        Assert.Equal(0, Physics.Raycast(new Ray(default, Vector3.UnitY), hits, 10_000, LayerMask.All));

        Assert.Equal([2.5f, 4.5f, 6.5f], hits.Select(hit => hit.Point.X));
    }

    [Fact]
    public void Queries_agree_with_a_search_of_everything_while_colliders_move_resize_and_vanish()
    {
        var random = client.App.Random;
        var carrier = client.App.Scenes.Spawn(Obj("Carrier"));
        var balls = Enumerable.Range(0, 60)
            .Select(_ => carrier.Add(Obj("Ball", new SphereCollider())).Require<SphereCollider>()).ToList();
        var results = new Collider[balls.Count];

        for (var round = 0; round < 500; round++)
        {
            var ball = balls[random.Range(0, balls.Count)];
            ball.Object.At(Somewhere()).SetActive(random.Value < 0.8f);
            ball.Radius = random.Value < 0.1f ? 15 : random.Range(0.1f, 3);
            // Moves the parent of the balls, so their world positions change without being set
            // themselves.
            if (round % 50 == 0)
                carrier.At(Somewhere() / 4);
            var (point, radius) = (Somewhere(), random.Range(0f, 6));

            var count = Physics.OverlapSphere(point, radius, results, LayerMask.All);

            // The reference answer: spheres that just touch count as overlapping, and inactive
            // balls do not.
            var expected = balls.Where(
                b => b.IsRunning && Vector3.Distance(b.Transform.Position, point) <= b.Radius + radius);
            // The query promises no order, so its results are sorted as the list is. Entries
            // beyond the count are left over from earlier rounds.
            Assert.Equal(expected, results.Take(count).Cast<SphereCollider>().OrderBy(balls.IndexOf));
            Assert.Equal(count > 0, Physics.CheckSphere(point, radius, LayerMask.All));
        }

        Vector3 Somewhere() => new(random.Range(-45f, 45), 0, random.Range(-8f, 8));
    }

    [Fact]
    public void The_closest_point_follows_the_scale_and_turn_of_the_object()
    {
        var box = Place(new BoxCollider { Size = new(4, 1, 1) }, 10, 0);
        // The box becomes 8 by 2 by 2 with its long side along z, so it spans 9 to 11 in x and -4
        // to 4 in z, and its nearest corner is at (11, 4).
        box.Object.Scaled(2).Turned(0, 90, 0);
        var ball = Place(new SphereCollider { Radius = 2 }, 0, 0);

        Assert.Equal(0, Vector3.Distance(new(11, 0, 4), box.ClosestPoint(new(20, 0, 20))), 0.001f);
        Assert.Equal(new(0, 2, 0), ball.ClosestPoint(new(0, 9, 0)));
        // A point inside the collider is its own closest point and is not pushed out to the
        // surface.
        Assert.Equal(new(1, 0, 0), ball.ClosestPoint(new(1, 0, 0)));
    }

    T Place<T>(T collider, float x, float z) where T : Collider =>
        client.App.Scenes.Spawn(Obj("Thing", collider).At(x, 0, z)).Require<T>();
}
