namespace Kelto.Reporting;

/// <summary>Keys of the event sink's text fields of at most 50 characters.</summary>
public static class AtomString50
{
    public const string ADID = "ADID";
    public const string Event = "event";
    public const string FBID = "FBID";
    public const string FriendID = "friendID";
    public const string ID = "id";
    public const string Item = "item";
    public const string Menu = "menu";
    public const string Status = "status";
    public const string TestID = "testID";
    public const string Type = "type";
}
