namespace Kelto.Advertising;

/// <summary>The screen edge the banner goes to; with none, no banner is ever loaded.</summary>
public enum BannerPosition
{
    None = 0,
    Top = 1,
    Bottom = 2,
}
