namespace Kelto.Advertising;

/// <summary>One typed item of the user information given to the analytics add-on (text, number, flag or date).</summary>
public sealed record AdUserInfoItem(string Name, object Value);
