/*
 * Lets SingletonCreator run OnSingletonInit on an instance it has just created.
 */
namespace Pasture.Services.Native;

public interface ISingleton
{
    void OnSingletonInit();
}
