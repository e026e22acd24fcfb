/*
 * Passes a caught exception to Log.Exception under one fixed tag.
 */
namespace Pasture.Compliance.Json;

public static class JSharpLangUtils
{
    public static void printStackTrace(Exception ex) => Log.Exception(ex, "[RazaVeviziradUvu]");
}
