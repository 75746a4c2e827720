using Kelto.Messages;

namespace Kelto;

public sealed partial class GameController
{
    /// <summary>Actions run on the main thread once the game is loaded: at the next frame, the next physics step, or at once.</summary>
    public static class Tasks
    {
        public static void ExecuteOnUpdate(Action task) => Instance.tasksForUpdate.Enqueue(task);

        public static void ExecuteOnFixedUpdate(Action task) => Instance.tasksForFixedUpdate.Enqueue(task);

        /// <summary>At once when the first scene was announced, else when it is.</summary>
        public static void ExecuteIfOrWhenGameLoaded(Action task, string contextName)
        {
            if (isGameLoaded)
            {
                task();
                return;
            }
            DebugLog.Log("Subscribed " + task + " to SceneLoadedMessage");
            GlobalMessagesHub.Instance.SubscribeOnce<SceneLoadedMessage>(_ => task(), contextName);
        }
    }
}
