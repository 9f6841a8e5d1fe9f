/// <summary>Makes nodes follow the current <see cref="Palette"/>.</summary>
public static class Theming
{
    /// <summary>Applies the palette now, and again whenever the node is showing under another one.</summary>
    public static T Themed<T>(this T node, Action<T, Palette> apply)
        where T : Node
    {
        node.Add(new Follower(palette => apply(node, palette)));
        return node;
    }

    public static T Tinted<T>(this T graphic, Func<Palette, Color> pick)
        where T : Graphic => graphic.Themed((target, palette) => target.Color = pick(palette));

    // It listens only while shown, so that a node which is thrown away unshown is not kept alive by the event.
    sealed class Follower : Component
    {
        readonly Action<Palette> apply;
        Palette? applied;

        public Follower(Action<Palette> apply)
        {
            this.apply = apply;
            CatchUp();
        }

        protected override void OnEnable()
        {
            Palette.Changed += CatchUp;
            CatchUp();
        }

        protected override void OnDisable() => Palette.Changed -= CatchUp;

        void CatchUp()
        {
            if (applied != Palette.Current)
                apply(applied = Palette.Current);
        }
    }
}
