/*
 * Lists the outcomes of a web request: still running, succeeded, or failed in one of three ways.
 */
namespace Pasture.Engine.Platform;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
