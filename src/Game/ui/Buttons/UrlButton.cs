using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Opens its web page when the button on its object is clicked; the address must be https.</summary>
public sealed class UrlButton : KeltoBehaviour
{
    private const int PathLevels = 5;

    public string url = "";

    protected override void OnStart()
    {
        DebugLog.Assert(url.StartsWith("https", StringComparison.Ordinal),
            "UrlButton at " + SceneObject.PathInHierarchy(PathLevels) + " URL must start with 'https': " + url);
        GetComponent<Button>()?.Clicked.AddListener(OpenUrl);
    }

    private void OpenUrl() => World.Links.Open(url);
}
