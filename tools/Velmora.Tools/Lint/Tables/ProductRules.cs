/*
 * Checks the shop's products, both by general rules for every row and by special ones for the ids
 * that are fixed in code. Check first goes through price and rewards of each product, then turns
 * to the fixed offers, the two wheels and the chains of packages. Reward lists are handed to
 * LootRules, and DropsOf resolves them to drop rows for the rules that depend on what a drop
 * holds. A product counts as limited when its ChargedQuantity is above 0, and several rules rest
 * on that.
 */
using static Velmora.Record.ZNWealth;
using static Velmora.Table.ProductData;

namespace Velmora.Tools.Lint;

/// <summary>The shop, and the products that screens ask for by id.</summary>
static class ProductRules
{
    const int WheelSegments = 8;
    const int MaxRewards = 4;
    const int HordeSize = 5;
    const int StartPackage = 515;

    static readonly int[] Packages = [StartPackage, 516, 517, 520, 521, 522, 530, 531];

    /// <summary>Where the plus buttons beside gold and diamonds lead.</summary>
    static readonly int[] WalletOffers = [509, 514];

    static readonly string[] Currencies = ["gold", "cash", "keyPiece", "powerStone"];

    /// <summary>
    /// The numeric value of each LogType is also the id of its product, as the casts in CheckOffers
    /// show. Renumbering that enum therefore means renumbering the rows.
    /// </summary>
    static readonly (LogType Id, WealthType Price, string Reward)[] Offers =
    [
        (LogType.Dia_KeyPieceBuy, WealthType.cash, "keyPiece"),
        (LogType.Dia_Summons_Summon, WealthType.cash, "drop"),
        (LogType.Gold_Summons_Soldier, WealthType.gold, "drop"),
        (LogType.Dia_Summons_Soldier, WealthType.cash, "drop"),
        (LogType.Ads_GetGold, WealthType.ad, "gold"),
        (LogType.Ads_GetDia, WealthType.ad, "cash"),
        (LogType.Ads_GetKeyPiece, WealthType.ad, "keyPiece"),
        (LogType.Free_Roulette, WealthType.gold, "drop"),
        (LogType.Dia_Roulette, WealthType.ad, "drop"),
    ];

    public static void Check(TableSet tables)
    {
        var products = tables.Products;
        FormatRules.RequireUnique(products.Rows, "sortOrder");
        foreach (var product in products.Rows)
        {
            CheckPrice(product);
            CheckRewards(tables, product);
        }

        CheckOffers(products);
        CheckWheel(tables);
        CheckChains(products);
        products.Needed(WalletOffers);
        foreach (var package in products.Needed(Packages))
            package.Require(package["packageImg"] != "", "packageImg", "A package needs a picture.");

        // It is offered at every start until it is sold out.
        products.Find(StartPackage)?.RequirePositive("ChargedQuantity");
        // One row has to meet all three conditions: gold_sp as its first reward, a price other
        // than a video, and a quantity that runs out.
        products.Require(
            products.Rows.Any(row => row.Pieces("reward_type") is ["gold_sp", ..] && !IsVideo(row) && row.Whole("ChargedQuantity") > 0),
            "reward_type",
            "Needs a limited product that sells gold_sp from the wallet.");
    }

    static void CheckPrice(Row product)
    {
        // Accepts the numbers from 0 up to, but not including, None. A group placed before None in
        // the enum is accepted at once, and one after it is refused.
        product.RequireOneOf("product_group", [.. Enumerable.Range(0, (int)ProductGroup.None).Select(group => $"{group}")]);
        // The price type is written as the enum's number, whereas ChargeType below is written as a
        // name.
        product.RequireOneOf("price_type", Cell(WealthType.gold), Cell(WealthType.cash), Cell(WealthType.ad));
        product.RequireMember<BuyRecord.RecordType>("ChargeType");
        product.Require(product["price_value"] != "", "price_value", "Must not be empty: write 0.");
        // A price can rise in two ways, by a list such as 10/20/30 or by increasePrice. Either one
        // needs a limit on the purchases.
        if (product.Pieces("price_value").Length > 1 || product.Whole("increasePrice") > 0)
            product.Require(product.Whole("ChargedQuantity") > 0, "ChargedQuantity", "Only a limited product's price rises.");
        if (IsVideo(product))
        {
            product.RequirePositive("price_value");
            RequireDailyLimit(product);
        }
    }

    static void CheckRewards(TableSet tables, Row product)
    {
        LootRules.CheckRewards(tables, product, "reward_type", "reward_id", "reward_value", allowDrops: true);
        product.Require(product.Pieces("reward_value").Length <= MaxRewards, "reward_value", $"Only {MaxRewards} rewards are shown.");
        // The loop runs only for drops that were found, so a package without any needs no
        // currency. The rule on packages stands inside it for that reason.
        foreach (var drop in DropsOf(tables, product))
        {
            product.Require(drop["dropType"] is "unit" or "summon", "reward_id", "A product's drop must hold units or summons.");
            if ((ProductGroup)product.Whole("product_group") is ProductGroup.package or ProductGroup.eventPackage)
                product.Require(product.Pieces("reward_type").Any(Currencies.Contains), "reward_type", "A package needs a currency too.");
        }
    }

    static void CheckOffers(Sheet products)
    {
        foreach (var (id, price, reward) in Offers)
        {
            foreach (var offer in products.Needed((int)id))
            {
                offer.RequireOneOf("price_type", Cell(price));
                // The whole cell is compared, so the offer can't pay a second type beside this
                // one.
                offer.RequireOneOf("reward_type", reward);
            }
        }

        products.Find((int)LogType.Ads_GetGold)?.RequireOneOf("increaseReward", "0");
        products.Find((int)LogType.Free_Roulette)?.RequireOneOf("price_value", "0");
        products.Find((int)LogType.Free_Roulette)?.RequirePositive("ChargedQuantity");
        if (products.Find((int)LogType.Dia_Summons_Soldier) is { } horde)
        {
            // A single price would pass the general check, but this offer must have a list.
            // CheckPrice then demands a limit, which the call below narrows to a daily one.
            horde.Require(horde.Pieces("price_value").Length > 1, "price_value", "Needs several prices.");
            horde.RequireOneOf("reward_value", $"{HordeSize}");
            RequireDailyLimit(horde);
        }
    }

    static void CheckWheel(TableSet tables)
    {
        // The names rely on Needed returning the rows in the order of its arguments. If one is
        // missing, there is nothing to compare.
        if (tables.Products.Needed((int)LogType.Free_Roulette, (int)LogType.Dia_Roulette) is not [var free, var paid])
            return;

        // Both wheels must point to the same drops, so the loop below has to examine only the free
        // one.
        paid.RequireOneOf("reward_id", free["reward_id"]);
        paid.RequireOneOf("reward_value", "1");
        free.RequireOneOf("reward_value", "1");
        foreach (var drop in DropsOf(tables, free))
        {
            // Without grades DefaultIfEmpty supplies 0, since Min and Max would throw on an empty
            // list. The count covers the whole span from lowest to highest, even grades that the
            // drop leaves out: 3/10 takes in grades 3 to 10, which is 8 zombies with one in each
            // grade.
            var grades = drop.Wholes("dropGrade").DefaultIfEmpty();
            var segments = tables.Zombies.Count(zombie => zombie.Whole("grade") >= grades.Min() && zombie.Whole("grade") <= grades.Max());
            drop.RequireOneOf("dropType", "unit");
            drop.RequireOneOf("dropCount_Max", "1");
            drop.Require(segments == WheelSegments, "dropGrade", $"The wheel shows {WheelSegments} zombies, not {segments}.");
        }
    }

    static void CheckChains(Sheet products)
    {
        var steps = products.Rows.Where(product => product.Whole("parentProductID") != 0).ToList();
        products.Require(steps.Count > 0, "parentProductID", "Needs a chain of packages.");
        foreach (var step in steps)
        {
            var root = products.Find(step.Whole("parentProductID"));
            // Chains are flat: each later product names the first one, not its predecessor. If 2
            // names 1, then 3 must name 1 as well, because 2 has a parent itself. A parent that
            // doesn't exist gives null, which fails too.
            step.Require(root?.Whole("parentProductID") == 0, "parentProductID", "Must name the first product of the chain.");
            // The first product has no parent and so isn't among the steps. It is checked through
            // them, and OfType leaves it out if it wasn't found.
            foreach (var link in new[] { step, root }.OfType<Row>())
            {
                link.RequireOneOf("product_group", $"{(int)ProductGroup.eventPackage}");
                link.RequireOneOf("ChargedQuantity", "1");
                link.RequireOneOf("gotoPopupEnable", "1");
            }
        }
    }

    /// <summary>
    /// Both parts are needed: a daily reset without a quantity above 0 wouldn't count as a limit.
    /// </summary>
    static void RequireDailyLimit(Row product)
    {
        product.RequireOneOf("ChargeType", nameof(BuyRecord.RecordType.Daily));
        product.RequirePositive("ChargedQuantity");
    }

    /// <summary>
    /// Ids that match no drop become null and fall out at OfType, so callers get only real rows.
    /// </summary>
    static IEnumerable<Row> DropsOf(TableSet tables, Row product) =>
        LootRules.Rewards(product, "reward_type", "reward_id")
            .Where(reward => reward.Type == "drop")
            .Select(reward => tables.Drops.Find(reward.Id))
            .OfType<Row>();

    static bool IsVideo(Row product) => product["price_type"] == Cell(WealthType.ad);

    static string Cell(WealthType price) => $"{(int)price}";
}
