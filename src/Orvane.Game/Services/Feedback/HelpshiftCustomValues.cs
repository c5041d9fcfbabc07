namespace Orvane.Data;

/// <summary>The vocabulary of a support ticket's custom fields. The names are the texts sent.</summary>
public enum HelpshiftCustomValues
{
    playerid = 0,
    lifetime_value = 1,
    last_purchase_date = 2,
    last_purchase_amount = 3,
    issue_type = 4,
    issue_sub_type = 5,
    payer_vs_nonpayer = 6,
    spend_bucket = 7,
    days_played = 8,
    collector_score = 9,
    customMetadata = 10,
    cifs = 11,
    type = 12,
    value = 13,
    singleline = 14,
    number = 15,
    date = 16,
}
