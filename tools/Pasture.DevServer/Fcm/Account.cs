namespace Pasture.DevServer.Fcm;

/// <summary>
/// What the server keeps of an account: a hash of its token, the birth date for the age, and the
/// month totals of allowed payments. The legal name and the ID number are checked and then forgotten.
/// </summary>
public sealed class Account
{
    public string TokenHash { get; set; } = "";
    public DateOnly BirthDate { get; set; }
    public Dictionary<string, long> PaidByMonth { get; set; } = [];
}
