using Selvo.Json;
using Selvo.Loop;
using Selvo.Storage;

namespace Selvo.Host;

/// <summary>An offer of a red packet; it pays at most once.</summary>
public sealed class LedgerOffer
{
    public int id;
    public int source;
    public long fen;
    public bool paid;
}

/// <summary>A withdrawal that was made.</summary>
public sealed class LedgerWithdrawal
{
    public int id;
    public int tier;
    public long fen;
    public string date = "";
}

/// <summary>
/// The stand-in's play money in whole fen, and what it must remember between starts. The balance is always what
/// was credited less what was withdrawn. It is written safely before a change is reported; a damaged file is set
/// aside and its previous copy used.
/// </summary>
public sealed class Ledger
{
    public const string FileName = "host.json";

    public long balanceFen;
    public long creditedFen;
    public long withdrawnFen;
    public int nextId = 1;
    public List<LedgerOffer> offers = [];
    public List<LedgerWithdrawal> withdrawals = [];
    public bool newbiePhaseDone;
    public bool newRewardTaken;
    public bool wxBound;
    public string cardDay = "";
    public int cardDraws;
    public string bonusDay = "";
    public int layoutTurn;
    public string address = "{}";

    /// <summary>The balance agrees with what came in and went out, and none of it is below 0.</summary>
    public bool IsConsistent => balanceFen >= 0 && creditedFen >= 0 && withdrawnFen >= 0 && balanceFen == creditedFen - withdrawnFen;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The ledger in the data folder, a new one when there is none or none that can be trusted.</summary>
    public static Ledger Load(string path, Log log)
    {
        var result = SafeFile.Read(path, text => Parse(text) is not null, log);
        if (result.Status is SafeReadStatus.Read or SafeReadStatus.FromPrevious && result.Text is not null) return Parse(result.Text)!;
        return new Ledger();
    }

    /// <summary>Writes the ledger; false (logged) when it could not be written, and then the change must not be reported.</summary>
    public bool Save(string path, Log log) => SafeFile.WriteAllText(path, JsonMapper.ToJson(this, indented: true), log);

    public LedgerOffer? Offer(int id) => offers.Find(o => o.id == id);

    public void Credit(long fen)
    {
        creditedFen += fen;
        balanceFen += fen;
    }

    public void Withdraw(long fen)
    {
        withdrawnFen += fen;
        balanceFen -= fen;
    }

    public int Withdrawals(int tier) => withdrawals.Count(w => w.tier == tier);

    private static Ledger? Parse(string text)
    {
        try
        {
            var ledger = JsonMapper.ToObject<Ledger>(text);
            return ledger is { IsConsistent: true } ? ledger : null;
        }
        catch (JsonMapperException)
        {
            return null;
        }
    }
}
