namespace Pasture.DevServer.Fcm;

/// <summary>
/// What the server keeps of an account: a hash of its token and the birth date for the age (the month
/// totals of allowed payments live beside it in the store). The legal name and the ID number are
/// checked and then forgotten.
/// </summary>
public sealed class Account
{
    public string TokenHash { get; set; } = "";
    public DateOnly BirthDate { get; set; }
}
