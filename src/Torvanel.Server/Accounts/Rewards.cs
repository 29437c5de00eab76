using Category = Torvanel.Model.GameConst.ObjectDataCategory;

namespace Torvanel.Server;

/// <summary>Grants in the shapes that requests and master rows name them.</summary>
public static class Rewards
{
    private const int MaxCopies = 99;

    /// <summary>Grants what the client drew, or refuses when it is more than <paramref name="most"/>. Nothing is drawn again.</summary>
    public static void GrantWithin(this Account account, ApiRewardParam claimed, PrizeBound most)
    {
        Refusal.Unless(most.Holds(claimed), Errors.BadRequest, "the rewards are more than their packs give");
        Grant(account, claimed);
    }

    /// <summary>Grants what comes with a login or a draw.</summary>
    public static void Grant(this Account account, IEnumerable<MasterDataParams_Bonus> bonuses)
    {
        foreach (var bonus in bonuses)
            account.GrantGoods(bonus.bonus_flag, bonus.bonus_item_id, bonus.bonus_item_num);
    }

    private static void Grant(Account account, ApiRewardParam rewards)
    {
        account.GrantFreeJewels(rewards.jwl);
        account.GrantZeni(rewards.znny);
        foreach (var item in rewards.itms)
            account.GrantItem(item.item_id, item.qty);

        foreach (var characterId in rewards.chrs)
            account.Hire(characterId);
    }

    /// <summary>Grants what the client drew from some packs, or refuses when they cannot give that much.</summary>
    public static void GrantDrawn(this Account account, ApiRewardParam claimed, IEnumerable<int> packIds)
    {
        var most = new PrizeBound();
        foreach (var packId in packIds)
            most.AddPack(account.Master, packId);

        account.GrantWithin(claimed, most);
    }

    /// <summary>Grants goods of a <see cref="GameConst.ObjectDataCategory"/>, as the shop, bonuses and presents name them.</summary>
    public static void GrantGoods(this Account account, int category, int id, long count)
    {
        switch (category)
        {
            case Category.item:
                account.GrantItem(id, count);
                break;
            case Category.character:
                Refusal.Unless(count <= MaxCopies, Errors.BadRequest, "too many kenki at once");
                for (var copy = 0; copy < count; copy++)
                    account.Hire(id);
                break;
            case Category.zeni:
                account.GrantZeni(count);
                break;
            case Category.package:
                GrantPackage(account, id, count);
                break;
            case Category.jewel_paid:
                account.GrantPaidJewels(count);
                break;
            case Category.jewel_free:
                account.GrantFreeJewels(count);
                break;
            default:
                throw Refusal.Unknown("category of goods", category);
        }
    }

    /// <summary>Charges a price of a <see cref="GameConst.ObjectDataCategory"/>.</summary>
    public static void SpendGoods(this Account account, int category, int id, long count)
    {
        switch (category)
        {
            case Category.item:
                account.SpendItem(id, count);
                break;
            case Category.zeni:
                account.SpendZeni(count);
                break;
            case Category.shop_value_jewel:
                account.SpendJewels(count);
                break;
            case Category.jewel_paid or Category.shop_value_jewel_payment_only:
                account.SpendPaidJewels(count);
                break;
            case Category.jewel_free:
                account.SpendFreeJewels(count);
                break;
            default:
                throw Refusal.Unknown("category of price", category);
        }
    }

    private static void GrantPackage(Account account, int packageId, long count)
    {
        var lines = account.ServerTable<PackageLine>("srv_package").Where(line => line.package_id == packageId).ToList();
        Refusal.Unless(lines.Count > 0 && count <= MaxCopies, Errors.BadRequest, $"cannot give {count} of package {packageId}");
        foreach (var line in lines)
            account.GrantGoods(line.item_type, line.item_id, line.item_num * count);
    }
}

/// <summary>A row of "srv_package": one of the things in a package.</summary>
public sealed class PackageLine
{
    public int package_id;
    public int item_type;
    public int item_id;
    public int item_num;
}
