namespace Brolt.Kit.DynamicView;

/// <summary>One entry deciding whether a view is built, by the user's account statuses (0 any, 1 yes, 2 no).</summary>
public sealed class ConditionalParameters
{
    public int Registered { get; set; }

    public int Validated { get; set; }

    /// <summary>0 and 2 match everyone; 1 matches no user.</summary>
    public int Subscribed { get; set; }

    public bool Displayed { get; set; }

    /// <summary>How many of the three statuses this entry leaves open.</summary>
    internal int OpenCount => (Registered == 0 ? 1 : 0) + (Validated == 0 ? 1 : 0) + (Subscribed == 0 ? 1 : 0);

    internal bool Matches(int registered, int validated, int subscribed) =>
        (Registered == 0 || Registered == registered) && (Validated == 0 || Validated == validated) && (Subscribed == 0 || Subscribed == subscribed);
}
