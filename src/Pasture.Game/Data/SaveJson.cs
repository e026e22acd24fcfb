/*
 * Makes System.Text.Json store objects by field. Options runs UseSavedFields as each type's
 * contract is built, replacing its properties with the fields SavedFields yields. Field names
 * become the document's keys, so renaming a field loses its saved value on load.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pasture.Data;

/// <summary>
/// The save document's JSON contract: every instance field of a stored object, in declaration order and
/// under its own name, except fields marked [NonSerialized]. Properties are not part of the document.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseSavedFields } },
    };

    private static void UseSavedFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.Assembly == typeof(object).Assembly) return;
        info.Properties.Clear();
        foreach (var field in SavedFields(info.Type))
        {
            var member = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            member.Get = field.GetValue;
            member.Set = field.SetValue;
            info.Properties.Add(member);
        }
        // The default resolver leaves CreateObject null without a public constructor, so
        // DataManager, whose constructor is private, could not be deserialized otherwise.
        if (info.CreateObject is null && info.Type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type, nonPublic: true)!;
        }
    }

    private static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        var chain = new Stack<Type>();
        // Pushed from derived to base, so the stack yields base fields first.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        foreach (var t in chain)
        {
            // Skips auto-property backing fields, named like <File>k__BackingField; sorting by
            // token is needed because GetFields promises no order.
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.Name.StartsWith('<'))
                .OrderBy(f => f.MetadataToken);
            foreach (var f in fields) yield return f;
        }
    }
}
