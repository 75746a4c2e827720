namespace Kelto.UI;

/// <summary>What a <see cref="TogglableView"/> starts as at the first show after a hide.</summary>
public enum StartingState
{
    StartHidden = 0,
    StartShown = 1,
    PersistLastState = 2,
}
