using Kelto;
using Kelto.Audio;
using Kelto.Gameplay.UI;
using Kelto.Reporting;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Module.Stages;

/// <summary>
/// Runs one stage after another. When first enabled it prepares the stage and arms the touch start; a touch of the
/// chosen kind or <see cref="RequestStartStageMessage"/> starts the stage after <see cref="delayToStageStart"/>
/// scaled seconds; <see cref="RequestRestartGameMessage"/> goes back to the before-game menu, prepares the next
/// stage and arms the touch start again. A start request is taken once per stage: later ones, until the restart,
/// are ignored, so a stage never starts twice.
/// </summary>
public abstract class StageControllerBase : KeltoBehaviour, IMessageHandler
{
    public enum StageStartMethod
    {
        ButtonOnly = 0,
        ButtonOrTouchUp = 1,
        ButtonOrTouchDown = 2,
    }

    [Required] public BIController? bi;
    [Required] public StageModelBase? model;
    [Required] public MenuController? beforeGameMenu;
    [Required] public MenuController? gameGuiMenu;
    [Required] public GameInputCapture? gameInputCapture;
    public StageStartMethod stageStartMethod = StageStartMethod.ButtonOrTouchUp;
    public float delayToStageStart;
    public AudioEvent? stageStartSound;
    public PlayMusicConfig gameMusic = new();
    public PlayMusicConfig mainMenuMusic = new();

    private Action<TouchEvent>? startHandler;
    private bool isStartRequested;

    /// <summary>Whether a start was taken for the current stage (pending or running) and no restart came since.</summary>
    public bool IsStartRequested => isStartRequested;

    protected override void OnCreate()
    {
        startHandler = _ => OnRequestStartStage();
        model!.InitializeModel();
        if (mainMenuMusic.musicIndex >= 0) GlobalMessagesHub.Instance.Subscribe<RootUIShownMessage>(this);
    }

    protected override void OnStart()
    {
        GeneratePreStage();
        GlobalMessagesHub.Instance.Subscribe<RequestRestartGameMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestStartStageMessage>(this);
        ArmTouchStart();
    }

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<RequestRestartGameMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<RequestStartStageMessage>(this);
        GlobalMessagesHub.Instance.Unsubscribe<RootUIShownMessage>(this);
        DisarmTouchStart();
        base.OnDestroyed();
    }

    public virtual void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RequestRestartGameMessage)) RestartStage();
        else if (type == typeof(RequestStartStageMessage)) OnRequestStartStage();
        else if (type == typeof(RootUIShownMessage) && IsBeforeGameMenu(((RootUIShownMessage)message).RootUIPrefab)) PlayMusic(mainMenuMusic);
    }

    /// <summary>Takes the start: the touch start is disarmed and the stage starts after the delay.</summary>
    public virtual void OnRequestStartStage()
    {
        if (isStartRequested) return;
        isStartRequested = true;
        DisarmTouchStart();
        CoroutineUtils.DelaySeconds(this, StartStage, delayToStageStart);
    }

    /// <summary>The game menu, the start sound, the capture surface, the progression events, the music, then <see cref="StageStartedMessage"/>.</summary>
    public virtual void StartStage()
    {
        RequestMenu(gameGuiMenu);
        stageStartSound?.Play();
        if (gameInputCapture is not null) gameInputCapture.Enabled = true;
        var stageNumber = model!.CurrentStageIndex + 1;
        if (bi is not null) StageAnalyticsUtils.ReportStageStart(bi, stageNumber);
        PlayMusic(gameMusic);
        GlobalMessagesHub.Instance.Dispatch(new StageStartedMessage());
    }

    public abstract void GeneratePreStage();

    public abstract void Restart();

    /// <summary>A screen the content does not have yet (left empty on the component) is not asked for.</summary>
    protected static void RequestMenu(MenuController? menu)
    {
        if (menu is not null) GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(menu, null));
    }

    private void RestartStage()
    {
        RequestMenu(beforeGameMenu);
        Restart();
        isStartRequested = false;
        ArmTouchStart();
    }

    // Disarming first keeps exactly one start handler on the surface, however often the stage is restarted.
    private void ArmTouchStart()
    {
        DisarmTouchStart();
        if (gameInputCapture is null) return;
        if (stageStartMethod == StageStartMethod.ButtonOrTouchUp) gameInputCapture.OnTouchUpEvent += startHandler;
        else if (stageStartMethod == StageStartMethod.ButtonOrTouchDown) gameInputCapture.OnTouchDownEvent += startHandler;
    }

    private void DisarmTouchStart()
    {
        if (gameInputCapture is null) return;
        gameInputCapture.OnTouchUpEvent -= startHandler;
        gameInputCapture.OnTouchDownEvent -= startHandler;
    }

    private bool IsBeforeGameMenu(RootUIController? shown) => shown is not null && beforeGameMenu is not null && shown.Name == beforeGameMenu.Name;

    private static void PlayMusic(PlayMusicConfig music)
    {
        if (music.musicIndex < 0) return;
        GlobalMessagesHub.Instance.Dispatch(new RequestPlayMusicMessage(music));
        if (music.fadeOutTrackIndex >= 0)
            GlobalMessagesHub.Instance.Dispatch(new RequestSetMusicVolumeMessage(0, music.fadeOutTrackIndex, music.volumeChangeDuration));
    }
}
