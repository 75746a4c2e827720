namespace Kelto.Reporting;

/// <summary>
/// The analytics facade's settings. The keys are set from the game's settings, empty by default, and never logged;
/// nothing in the game reads them yet.
/// </summary>
public sealed class BIModel : ScriptableModel
{
    public string atomNamespace = "com.kelto.game";
    public string atomTable = "kelto_events";
    /// <summary>The attribution SDK's developer key: 22 letters and digits.</summary>
    public string attributionDevKey = "";
    /// <summary>Where the studio's own event sink would send its events: an https address.</summary>
    public string atomEndpoint = "";
    /// <summary>The event sink's key: 30 ASCII characters.</summary>
    public string atomKey = "";

    public string AtomNamespace => atomNamespace;
    public string AtomTable => atomTable;
}
