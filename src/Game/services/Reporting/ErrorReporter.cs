namespace Kelto.Reporting;

/// <summary>
/// Turns the first uncaught exception into an orderly end. So far: the error event that the screens showing the error
/// listen to, and the shortening of error texts.
/// </summary>
public class ErrorReporter : ScriptableController
{
    // Ordinal and case-sensitive, in this order: later steps rely on what earlier ones left ("Sys.String").
    private static readonly (string From, string To)[] Abbreviations =
    [
        ("System.Collections.Generic.", ""),
        (" at ", "@"),
        (" [0x00000] in <filename unknown>:0", ""),
        ("Sprintfield.Engine.", "SE."),
        ("System.", "Sys."),
        ("Kelto.", "K."),
        ("Product.", "P."),
        (".Advertising.", ".Adv."),
        (".Collections.", ".Col."),
        (".Reporting.", ".Rep."),
        ("NullReferenceException", "NullRef"),
        (" Object reference not set to an instance of an object", "Obj ref"),
        (" A null value was found where an object instance was required.", "A null."),
        (" The given key was not present in the dictionary", "Key not found"),
        ("Int32", "INT"),
        ("Sys.String", "STR"),
        ("Dictionary`", "DIC"),
        ("Database", "DB"),
        ("Firebase", "Fb"),
        ("Server", "Srv"),
        ("Permission", "Perm"),
        ("Exception", "EX"),
        ("error", "er"),
        (" (", "("),
        (": ", ":"),
        (". ", "."),
        (", ", ","),
    ];

    /// <summary>Raised with the error text; subscribing and unsubscribing are safe from any thread.</summary>
    public static event Action<string>? OnError;

    public static string TrimErrorMessage(string message)
    {
        foreach (var (from, to) in Abbreviations) message = message.Replace(from, to, StringComparison.Ordinal);
        return message;
    }

    /// <summary>Tells the error's listeners, when there are any.</summary>
    internal static void RaiseError(string text) => OnError?.Invoke(text);

    internal static void ResetForTests() => OnError = null;
}
