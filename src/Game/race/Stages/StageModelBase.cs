using Sprintfield.Engine;
using System.Globalization;
using Kelto;

namespace Module.Stages;

/// <summary>
/// The stage index the saved state keeps, and the texts menus show of it. Setting the index saves at once.
/// </summary>
public abstract class StageModelBase : ScriptableModel, IStringModel
{
    public enum StringValues
    {
        StageNumber = 0,
        VersionCode = 100,
    }

    [Required] public GameStateManager? gameStateManager;
    public bool godMode;

    public bool IsInGodMode { get => godMode; set => godMode = value; }

    /// <summary>0-based; 0 while no saved state is loaded.</summary>
    public int CurrentStageIndex
    {
        get => (int)(GameState.Instance?.CurrentStage ?? 0);
        set
        {
            GameState.Instance!.CurrentStage = (uint)value;
            gameStateManager?.Save();
        }
    }

    public virtual string? GetString(int index) => index switch
    {
        (int)StringValues.StageNumber => (CurrentStageIndex + 1).ToString(CultureInfo.InvariantCulture),
        (int)StringValues.VersionCode => gameStateManager?.ApplicationVersion,
        _ => null,
    };

    public virtual HashSet<Type>? GetStringValuesEnum() => [typeof(StringValues)];

    public abstract void InitializeModel();
}
