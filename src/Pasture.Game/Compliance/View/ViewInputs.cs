namespace Pasture.Compliance.View;

/// <summary>Reads what the player typed into a form field.</summary>
internal static class ViewInputs
{
    public static string TextOf(GameObject? field) => field?.GetComponent<InputField>()?.text ?? "";
}
