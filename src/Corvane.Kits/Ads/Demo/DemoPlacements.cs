namespace BroltKits.BaseAds.Demo;

/// <summary>The demo's placements: eight interstitials, eight rewarded videos and six banners, each with its own demo ad units.</summary>
public static class DemoPlacements
{
    public static List<AdsPlacement> Create() =>
    [
        new("interstitialFullMedix", "253783b92ae414d77c23d9d77ce5e995", "d1c4a442fa818c3433099ece38975058", PlacementType.Interstitial),
        new("interstitialFullAdmob", "9e3d627bd4b599b99f86f6ddeaa02137", "076b69306ab914b6d0a38ee8ce9b4d42", PlacementType.Interstitial),
        new("interstitialFullFacebook", "2df1efdabefe0c45f05be1bd16992396", "76f282dee2398b049f5c5c0bbefcd5d3", PlacementType.Interstitial),
        new("interstitialFullAppLovin", "fb267640f5171f11d386c4d470619b14", "45120709e7cf435dec9f759414fde780", PlacementType.Interstitial),
        new("interstitialFullIronSource", "a918fe106a3c6e33042abc8722051cfc", "bbb3ab579a1d98fca95722186737cb97", PlacementType.Interstitial),
        new("interstitialFullOstrelAds", "9bda2e05f84db7626b8cf0a197979c82", "17765f76d4435cfeb2e84cf2beeebcb7", PlacementType.Interstitial),
        new("interstitialFullVungle", "6bf852d6437b6b66a8bdf529f27c6da2", "34a101cf00758270d1d17391a31d506e", PlacementType.Interstitial),
        new("interstitialFullTapjoy", "8a248b7284cbb8fc68d621f55df35018", "e125715824363f4d84a85487fb134479", PlacementType.Interstitial),
        new("rewardedVideoFullMedix", "24d43f37bec973c25983bb58bd76a554", "5067a227cf7eedacce1977d33ce29ee6", PlacementType.RewardVideo),
        new("rewardedVideoFullAdmob", "c212a6a70a74f33cd5b6f6ff34732209", "b6d3ebaa7a6d4b757746720baedf3656", PlacementType.RewardVideo),
        new("rewardedVideoFullFacebook", "b0be25c61c0ada48dc27740d3519ac3b", "17c35a54f678319b7ae7239022266ef7", PlacementType.RewardVideo),
        new("rewardedVideoFullAppLovin", "8e6516f5323f69638e793e5ae0f7f320", "41c7a00c8286d4e031fcacf0ba4984de", PlacementType.RewardVideo),
        new("rewardedVideoFullIronSource", "8d5d2bd0ccc3bcb8aeaac2b9f5a17b81", "e8a098749048c6928ebdaf46a36d61d0", PlacementType.RewardVideo),
        new("rewardedVideoFullOstrelAds", "c7944b3d3f142d0a8f30621f993c19ef", "c24adba0975ffdfa8ab79fb220687f98", PlacementType.RewardVideo),
        new("rewardedVideoFullVungle", "4e0288e57def2de46ab5d78ac1439c5d", "7b582ad379baa303f4e228fd8960363f", PlacementType.RewardVideo),
        new("rewardedVideoFullTapjoy", "2f15d4294e741f4373696ee757527515", "578b9e21d537815ccd0b5fb6af36a70f", PlacementType.RewardVideo),
        new("bannerFullMedix", "da343d338831f5272473c21023480c34", "7dddada7f791935378a2e28199f02f6c", PlacementType.Banner),
        new("bannerFullAdmob", "184ac4d4c7c17395e92d53e69b73b2d7", "f81ef245941e0bdbb8a1f69e1bf46c32", PlacementType.Banner),
        new("bannerFullFacebook", "f62aa7e2aa790ff82d2646e3c5746940", "30b027873ada33257e1ffea3f23edf1e", PlacementType.Banner),
        new("bannerFullAppLovin", "00a3b57197a1a9609ac7cc31e45ad0c3", "71677336b904732ea19b4367a23cd5a0", PlacementType.Banner),
        new("bannerFullOstrelAds", "d840cff882b350be93718e5bbfde0fd7", "3ece5287c5123cefe12d601716f476bf", PlacementType.Banner),
        new("bannerFullVungle", "0462ed77b4e7ffff8dacbf4389bb94bd", "cf2ad84c424a51dc169102ced66c9a30", PlacementType.Banner),
    ];
}
