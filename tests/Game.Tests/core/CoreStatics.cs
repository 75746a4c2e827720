/*
 * Calls the reset of each framework class that keeps static state, so that one test's leftovers
 * cannot decide the result of the next; GameStatics.Reset starts with it and adds the rest.
 */
using Kelto;
using Kelto.Config;
using Kelto.Reporting;
using Kelto.Utils;
using Kelto.ServiceProviders.Facebook;

namespace Sprintfield.Game.Tests.Core;

/// <summary>Puts the framework's process-wide state back to what a fresh process has.</summary>
internal static class CoreStatics
{
    public static void Reset()
    {
        GlobalMessagesHub.ResetForTests();
        GameController.ResetForTests();
        SingletonsContainer.ResetForTests();
        ServiceLocator.ResetForTests();
        ErrorReporter.ResetForTests();
        LocaleUtils.ResetForTests();
        ConfigurationManager.ClearForTests();
        GameFeaturesUnlockModel.ResetForTests();
        FacebookController.ResetForTests();
        AtomEvents.ResetForTests();
        // Cleared by plain assignment, which lets a start-up test take a non-null instance as
        // proof of loading.
        GameState.Instance = null;
        DebugLog.ResetFilter();
    }
}
