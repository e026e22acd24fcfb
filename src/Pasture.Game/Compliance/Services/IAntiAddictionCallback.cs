namespace Pasture.Compliance.Services;

/// <summary>Implemented by the game: results of the kit and its request to end the game.</summary>
public interface IAntiAddictionCallback
{
    void onAntiAddictionResult(int resultCode, string msg);
    void onQuitGameProcess();
}
