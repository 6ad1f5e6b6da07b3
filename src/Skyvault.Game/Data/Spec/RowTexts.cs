/*
 * Resolves a row's name and description through LanguageManager, and builds new rewards from the
 * free and pass columns of a track step.
 */
namespace Skyvault.Game;

/// <summary>What the game reads out of a row through its own texts and rewards.</summary>
public static class RowTexts
{
    private static LanguageManager Texts => LanguageManager.Instance;

    extension(LocalizedMetaData row)
    {
        // A name_key of 0 or less counts as no key, and the text is then looked up by the row
        // itself.
        public string GetName() => row.name_key > 0 ? Texts.GetText(row.name_key) : Texts.GetLocalizedMetaDataName(row);

        public string GetDesc() => row.desc_key > 0 ? Texts.GetText(row.desc_key) : Texts.GetLocalizedMetaDataDesc(row);
    }

    extension(TrackStepMetaData step)
    {
        public RewardData FreeReward() => new(step.nor_reward_type, step.nor_reward_key, step.nor_reward_count);

        public RewardData PassReward() => new(step.vip_reward_type, step.vip_reward_key, step.vip_reward_count);
    }
}
