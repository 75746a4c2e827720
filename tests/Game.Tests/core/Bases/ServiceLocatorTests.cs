/*
 * Exercises the static service registry through locators built in code. A locator's Init turns its
 * list of entries into registrations, and Get and Register then work on the shared static state.
 * That state outlives a test, so it is cleared before and after each one, while the test world
 * collects the log lines that one of the tests reads.
 */
using Kelto;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.Core.Bases;

public sealed class ServiceLocatorTests : IDisposable
{
    private readonly CoreTestWorld world = new();

    public ServiceLocatorTests() => ServiceLocator.ResetForTests();

    public void Dispose()
    {
        ServiceLocator.ResetForTests();
        world.Dispose();
    }

    public interface IShop;

    public sealed class Shop(string name) : IShop
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// The type to register under is given by its full name as text, which the locator has to
    /// resolve; a null reference is allowed here to provoke the failure at Init.
    /// </summary>
    private static ServiceLocator.Service Entry(object? reference, object? mock = null, bool useMock = false) => new()
    {
        reference = reference,
        mockReference = mock,
        useMock = useMock,
        storedType = typeof(IShop).FullName!,
    };

    /// <summary>
    /// The columns are whether the mock is asked for, whether one exists, and which shop Get must
    /// return. Asking for an absent mock falls back to the real object.
    /// </summary>
    public static TheoryData<bool, bool, string> MockChoices => new()
    {
        { false, true, "real" },
        { true, true, "mock" },
        { true, false, "real" },
    };

    [Theory]
    [MemberData(nameof(MockChoices))]
    public void An_entry_registers_its_mock_only_when_asked_and_present(bool useMock, bool hasMock, string expected)
    {
        var locator = new ServiceLocator { services = [Entry(new Shop("real"), hasMock ? new Shop("mock") : null, useMock)] };

        locator.Init();

        Assert.Equal(expected, ServiceLocator.Get<IShop>().ToString());
    }

    [Fact]
    public void The_first_locator_initialised_stays_for_the_whole_process()
    {
        new ServiceLocator { services = [Entry(new Shop("first"))] }.Init();
        // The second Init neither throws nor replaces anything, so its entry is never registered.
        new ServiceLocator { services = [Entry(new Shop("second"))] }.Init();

        Assert.Equal("first", ServiceLocator.Get<IShop>().ToString());
    }

    [Fact]
    public void A_second_object_for_a_type_is_reported_and_wins()
    {
        new ServiceLocator().Init();

        ServiceLocator.Register<IShop>(new Shop("old"));
        ServiceLocator.Register<IShop>(new Shop("new"));

        // Unlike a second Init, a second Register replaces the object; the duplicate is logged as
        // an error and does not throw.
        Assert.Equal("new", ServiceLocator.Get<IShop>().ToString());
        Assert.Single(world.Lines, l => l.Type == LogType.Error && l.Text.EndsWith(
            $"Trying to register object new as a type {typeof(IShop)} but a reference for this type is already registered!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each action sets up its own locator, because the test starts with none initialised; the
    /// first row relies on exactly that. An unknown type name resolves to null, hence "as null
    /// type" in the fourth message.
    /// </summary>
    public static TheoryData<Action, string> Misuses => new()
    {
        { () => ServiceLocator.Get<IShop>(), "ServiceLocator not initialized" },
        { () => { new ServiceLocator().Init(); ServiceLocator.Get<IShop>(); }, "No registered object for type: IShop" },
        { () => new ServiceLocator { services = [Entry(null)] }.Init(), $"The service reference at index 0 is null should be of type {typeof(IShop).FullName}" },
        { () => new ServiceLocator { services = [new ServiceLocator.Service { reference = new Shop("s"), storedType = "No.Such.Type" }] }.Init(), "Trying to register s as null type" },
        { () => { new ServiceLocator().Init(); ServiceLocator.Register(new Shop("s"), typeof(string)); }, $"Trying to register s ({typeof(Shop)}) as a type {typeof(string)}" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_fails_its_assertion(Action misuse, string message)
    {
        var error = Assert.Throws<AssertionException>(misuse);

        Assert.Equal(message, error.Message);
    }
}
