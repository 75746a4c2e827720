using Kelto;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>The player's saved name and country, read and written in the saved record; writing does not save.</summary>
public sealed class PlayerAccountModel : ScriptableModel, IFlagModel
{
    public string? Username
    {
        get => GameState.Instance?.Username;
        set => GameState.Instance!.Username = value;
    }

    public string? CountryCode
    {
        get => GameState.Instance?.CountryCode;
        set => GameState.Instance!.CountryCode = value;
    }

    /// <summary>The account has no pictures: an image bound to it is a configuration error.</summary>
    public Sprite? GetSprite(int index) => throw new NotSupportedException(nameof(PlayerAccountModel) + " has no sprites; bind the image to the flags model.");

    public HashSet<Type>? GetSpriteValuesEnum() => throw new NotSupportedException(nameof(PlayerAccountModel) + " has no sprite values.");
}
