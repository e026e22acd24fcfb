/*
 * The listener signature of GameEventMgr, whose key argument is the composite one.
 */
namespace Pasture.Services.Native;

public delegate void OnEvent(int key, params object?[]? paramList);
