/*
 * Parses the arguments, has SaveWriter build and write the save, and prints its path. Exit code 2
 * means rejected input, 1 a failed write and 0 success or help; only option errors repeat the
 * usage text.
 */
using Pasture.Engine.Core;
using Pasture.SaveMaker;

Log.WriteToConsole = false;
try
{
    var options = SaveMakerOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(SaveMakerOptions.Usage);
        return 0;
    }
    Console.WriteLine("wrote " + SaveWriter.Write(options));
    return 0;
}
catch (SaveMakerError e)
{
    Console.Error.WriteLine("savemaker: " + e.Message);
    Console.Error.WriteLine(SaveMakerOptions.Usage);
    return 2;
}
catch (Pasture.InvalidSettingException e)
{
    Console.Error.WriteLine("savemaker: " + e.Message);
    return 2;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("savemaker: cannot write the save: " + e.Message);
    return 1;
}
