/*
 * Drives GameObjectsPoolsController as the game would: it is woken once, told about loaded scenes,
 * and asked for pools through messages on the global hub. The controller keeps one pool per
 * template name and forgets them all when a scene is announced or a clear is requested. Hub and
 * controller hold static state, so every test resets it before and after.
 */
using Kelto;
using Kelto.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Pools;

public sealed class GameObjectsPoolsControllerTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly GameObjectsPoolsController controller = new();

    public GameObjectsPoolsControllerTests()
    {
        // The resets come before OnGameAwake, so that the controller starts from empty static
        // state and what it sets up on waking is not wiped again.
        CoreStatics.Reset();
        GameObjectsPoolsController.ResetForTests();
        controller.OnGameAwake();
    }

    public void Dispose()
    {
        world.Dispose();
        CoreStatics.Reset();
        GameObjectsPoolsController.ResetForTests();
    }

    private SceneObject Template(string name)
    {
        var template = new SceneObject(name, world.World.Scenes.Templates);
        template.AddComponent<GameObjectPoolTests.Coin>();
        return template;
    }

    private static GameObjectPool Request(SceneObject template, int poolSize, int increaseBy)
    {
        // The answer travels in the message itself: by the time Dispatch returns, the controller
        // has filled in Pool.
        var request = new GetGameObjectPoolMessage(template, poolSize, increaseBy);
        GlobalMessagesHub.Instance.Dispatch(request);
        return request.Pool!;
    }

    [Fact]
    public void One_pool_per_template_name_which_keeps_its_own_settings()
    {
        var first = Request(Template("Coin"), 1, 1);

        // This is a different template object with the same name, so getting the first pool back
        // shows that the name is the key. The new size 5 and step 0 are ignored.
        var again = Request(Template("Coin"), 5, 0);

        Assert.Same(first, again);
        Assert.Equal((1, 1), (again.PoolSize, again.IncreaseBy));
        Assert.NotSame(first, Request(Template("Gem"), 1, 1));
    }

    [Fact]
    public void Each_announcement_forgets_the_old_pools_and_makes_the_listed_ones()
    {
        var coin = Template("Coin");
        // The list asks for 3 clones while the requests ask for 1, so a PoolSize of 3 proves that
        // the pool came from the list and not from the request.
        controller.poolablesOnStart = [new InitialPoolsData { poolablePrefab = coin, initialSize = 3, increaseBy = 1 }];
        controller.OnSceneLoaded("Main");
        var before = Request(coin, 1, 1);

        controller.OnSceneLoaded("Main");

        var after = Request(coin, 1, 1);
        Assert.NotSame(before, after);
        Assert.Equal(3, after.PoolSize);
    }

    [Fact]
    public void Clearing_destroys_every_pool_at_the_end_of_the_frame()
    {
        var coin = Template("Coin");
        var pool = Request(coin, 1, 1);

        GlobalMessagesHub.Instance.Dispatch(RequestClearGameObjectPoolsMessage.Instance);
        // The pool is destroyed at the end of the frame, not during Dispatch, so a frame must pass
        // before IsDestroyed can be checked.
        world.Frames(1);

        Assert.True(pool.IsDestroyed);
        Assert.NotSame(pool, Request(coin, 1, 1));
    }

    [Fact]
    public void A_listed_template_without_a_poolable_item_fails_at_the_announcement()
    {
        // The template has no poolable component. The failure comes from OnSceneLoaded, before
        // anyone has requested a pool for it.
        controller.poolablesOnStart = [new InitialPoolsData { poolablePrefab = new SceneObject("Rock", world.World.Scenes.Templates), initialSize = 1 }];

        Assert.Equal("Prefab is not poolable!", Assert.Throws<AssertionException>(() => controller.OnSceneLoaded("Main")).Message);
    }
}
