/*
 * Checks which objects and components the scene queries return. Small trees are built in a
 * TestWorld and then searched by path, by name or by component type. Two rules decide the answers:
 * inactive objects are left out unless asked for, and destroyed ones are left out even then, from
 * the call to Destroy and not from the end of the frame.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tests.Core;

public sealed class FindTests
{
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// A name alone matches at any depth, but a path has to start at a root and name each level:
    /// Places/Seat fails because Places is not a root, and Board/Seat because it skips Places.
    /// </summary>
    [Theory]
    [InlineData("Board/Places/Seat", "Seat")]
    [InlineData("/Board/Places/Seat", "Seat")]
    [InlineData("Seat", "Seat")]
    [InlineData("Places", "Places")]
    [InlineData("Board/Seat", null)]
    [InlineData("Places/Seat", null)]
    [InlineData("Board/Places/Hidden", null)]
    [InlineData("Hidden", null)]
    [InlineData("Nothing", null)]
    public void FindByPathOrNameSeesActiveObjectsOnly(string path, string? expected)
    {
        var world = new TestWorld();
        var board = world.Root("Board");
        var places = new SceneObject("Places", board.Transform);
        _ = new SceneObject("Seat", places.Transform);
        new SceneObject("Hidden", places.Transform).SetActive(false);

        Assert.Equal(expected, SceneObject.Find(path)?.Name);
    }

    [Fact]
    public void FindObjectOfTypeSkipsInactiveObjectsUnlessAskedAndNeverReturnsADestroyedOne()
    {
        var world = new TestWorld();
        var hidden = world.Root("hidden", active: false);
        var inactiveMarker = hidden.AddComponent<Marker>();

        Assert.Null(SceneObject.FindObjectOfType<Marker>());
        Assert.Same(inactiveMarker, SceneObject.FindObjectOfType<Marker>(includeInactive: true));

        var kept = world.Root("kept");
        // An object kept across scene loads must still be searched, including its children.
        Component.DontDestroyOnLoad(kept);
        var activeMarker = new SceneObject("deep", kept.Transform).AddComponent<Marker>();
        Assert.Same(activeMarker, SceneObject.FindObjectOfType<Marker>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Marker>(includeInactive: true).Count);

        Component.Destroy(activeMarker);
        Assert.Null(SceneObject.FindObjectOfType<Marker>());
        // Only the marker on the inactive object is left; asking for inactive ones does not bring
        // back the one just destroyed.
        Assert.Single(SceneObject.FindObjectsOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void AnObjectAskedToBeDestroyedIsNoneToEveryQueryFromThatMomentOn()
    {
        var world = new TestWorld();
        var board = world.Root("Board");
        var seat = new SceneObject("Seat", board.Transform);
        seat.AddComponent<Marker>();
        world.Frame();

        seat.Destroy();
        // Checked twice, since the answer must be the same while the object waits for the end of
        // the frame and after it has been torn down.
        AssertNone();
        world.Frame();
        AssertNone();

        void AssertNone()
        {
            Assert.Null(SceneObject.Find("Seat"));
            Assert.Null(SceneObject.Find("Board/Seat"));
            Assert.Null(board.Transform.Find("Seat"));
            Assert.Null(SceneObject.FindObjectOfType<Marker>(includeInactive: true));
            Assert.Empty(SceneObject.FindObjectsOfType<Marker>(includeInactive: true));
            Assert.Null(seat.GetComponent<Marker>());
            // The object was not hidden by anyone; destruction alone makes it inactive.
            Assert.False(seat.ActiveInHierarchy);
            Assert.False(seat.IsAlive);
        }
    }
}
