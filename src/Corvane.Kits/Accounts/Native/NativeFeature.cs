/*
 * Wraps one SDK feature, reading its id and verified flag from it at each call.
 */
using Brolt.Kit.BaseKit.Utils;
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

public sealed class NativeFeature
{
    private readonly AccountFeature _feature;

    public NativeFeature(AccountFeature feature)
    {
        Precondition.CheckNotNull(feature);
        _feature = feature;
    }

    public string GetFeatureId() => _feature.FeatureId;

    public bool IsVerified() => _feature.Verified;
}
