namespace Pasture.DevServer.Fcm;

/// <summary>User types, play days and payment caps by age group.</summary>
public static class PlayRules
{
    public static int AccountTypeFor(int age) => age switch
    {
        <= 0 => 0,
        < 8 => 1,
        < 16 => 2,
        < 18 => 3,
        _ => 4,
    };

    /// <summary>0 for adults; minors may play (2, the client counts the evening window) on Friday to Sunday, else 1.</summary>
    public static int LoginRestrictType(int age, DayOfWeek day)
    {
        if (age >= 18) return 0;
        return day is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday ? 2 : 1;
    }

    /// <summary>0 for adults; 1 over the single cap (or any payment below 8); 2 over the monthly cap; 3 allowed within the caps.</summary>
    public static int PaymentRestrictType(int age, long amount, long paidThisMonth)
    {
        if (age >= 18) return 0;
        if (age < 8) return 1;
        var (single, monthly) = age < 16 ? (50, 200) : (100, 400);
        if (amount > single) return 1;
        if (paidThisMonth + amount > monthly) return 2;
        return 3;
    }
}
