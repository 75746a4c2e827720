namespace Kelto;

/// <summary>
/// Maps types to service assets. The first locator initialised fills the process's map from its entries; the map is
/// never cleared. Types are named by full name: the game's own (namespace Product) are looked up in the game module,
/// every other name in the framework module first and then in the other loaded modules.
/// </summary>
public sealed class ServiceLocator
{
    private static ServiceLocator? instance;
    private static bool initialized;

    private readonly Dictionary<Type, object> serviceReferences = new();

    public List<Service> services = [];

    public sealed class Service
    {
        public object? reference;
        public object? mockReference;
        public bool useMock;
        /// <summary>The full name of the type under which the service is registered.</summary>
        public string storedType = "";
    }

    public void Init()
    {
        if (initialized) return;
        initialized = true;
        instance = this;
        for (var i = 0; i < services.Count; i++)
        {
            var service = services[i];
            DebugLog.Assert(service.reference is not null, string.Format("The service reference at index {0} is null should be of type {1}", i, service.storedType));
            var registered = service.useMock && service.mockReference is not null ? service.mockReference : service.reference!;
            Register(registered, ParseType(service.storedType));
        }
    }

    public static void Register<T>(T obj) where T : notnull => Register(obj, typeof(T));

    /// <summary>A second object for the same type is reported and replaces the first.</summary>
    public static void Register(object obj, Type? registerAsType)
    {
        DebugLog.Assert(registerAsType is not null, "Trying to register " + obj + " as null type");
        var map = Map;
        if (map.ContainsKey(registerAsType!))
        {
            DebugLog.LogError("Trying to register object " + obj + " as a type " + registerAsType + " but a reference for this type is already registered!");
        }
        DebugLog.Assert(registerAsType!.IsInstanceOfType(obj), string.Format("Trying to register {0} ({1}) as a type {2}", obj, obj.GetType(), registerAsType));
        map[registerAsType] = obj;
    }

    public static T Get<T>()
    {
        DebugLog.Assert(initialized, "ServiceLocator not initialized");
        DebugLog.Assert(instance!.serviceReferences.TryGetValue(typeof(T), out var service), "No registered object for type: " + typeof(T).Name);
        return (T)service!;
    }

    public static Type? ParseType(string source)
    {
        var gameModule = typeof(ServiceLocator).Assembly;
        if (source.StartsWith("Product", StringComparison.Ordinal)) return gameModule.GetType(source);
        // The framework and the game share one module here, so "framework first" is the game module too.
        var type = gameModule.GetType(source);
        if (type is not null) return type;
        foreach (var module in AppDomain.CurrentDomain.GetAssemblies())
        {
            type = module.GetType(source);
            if (type is not null) return type;
        }
        return null;
    }

    private static Dictionary<Type, object> Map
    {
        get
        {
            DebugLog.Assert(initialized, "ServiceLocator not initialized");
            return instance!.serviceReferences;
        }
    }

    internal static void ResetForTests()
    {
        instance = null;
        initialized = false;
    }
}
