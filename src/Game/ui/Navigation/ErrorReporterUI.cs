using Kelto.Reporting;
using Kelto.UI.Messages;

namespace Kelto.UI;

/// <summary>Shows the first error of the process in the error popup; later errors show nothing more.</summary>
public sealed class ErrorReporterUI : ScriptableController
{
    public override void OnGameAwake()
    {
        base.OnGameAwake();
        ErrorReporter.OnError += OnError;
    }

    private void OnError(string text)
    {
        ErrorReporter.OnError -= OnError;
        GlobalMessagesHub.Instance.Dispatch(new RequestShowErrorMessage(text, isDismissable: true));
    }
}
