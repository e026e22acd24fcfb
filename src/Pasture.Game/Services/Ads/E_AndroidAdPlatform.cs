/*
 * Selects the Android ad source: BKADSDK gives the device library, NONE the stub.
 */
namespace Pasture.Services.Ads;

public enum E_AndroidAdPlatform
{
    NONE = 0,
    BKADSDK = 1,
}
