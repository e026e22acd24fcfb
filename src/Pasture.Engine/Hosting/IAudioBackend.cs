namespace Pasture.Engine.Hosting;

/// <summary>Plays what the audio sources ask for; called once a frame after the scripts ran.</summary>
public interface IAudioBackend
{
    void Update();
}
