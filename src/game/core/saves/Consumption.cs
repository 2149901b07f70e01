namespace Quelbrand;

/// <summary>
/// Remembers used-up objects and found key cards. Each gets two stamps at the next save: how far the campaign had come, and in which
/// playthrough. Going back to an earlier save, or starting anew, so brings things back without anything being deleted.
/// </summary>
public static class Consumption
{
    private const string Counter = "counter";

    /// <summary>The store keys of a key card's stamps.</summary>
    private static readonly (string Had, string Counter, string Endless)[] Cards =
    [
        ("hadFirstKey", "counterFirstKey", "endlessFirstKey"),
        ("hadSecondKey", "counterSecondKey", "endlessSecondKey"),
        ("hadThirdKey", "counterThirdKey", "endlessThirdKey"),
    ];

    extension(GameStatus game)
    {
        /// <summary>The store key of an object of the current level.</summary>
        public string ObjectKey(string name) => game.arcadeMode ? name : $"{GameStatus.currLevelIndex}{name}";

        /// <summary>Whether the stored stamps say that the object was used up before this point of this playthrough.</summary>
        public bool IsConsumed(string objectKey) =>
            KeyValueStore.Has(objectKey) && game.IsThisPlaythrough(Counter + objectKey) && (game.endless || game.IsBehind(objectKey));

        /// <summary>Has the next save stamp an object as used up.</summary>
        public void QueueConsumed(string objectKey)
        {
            game.counterStates.Add(Counter + objectKey);
            game.saveStates.Add(objectKey);
        }

        /// <summary>Has the next save stamp a key card as found.</summary>
        public void QueueKeyCard(KeyType card)
        {
            var keys = Cards[(int)card];
            game.counterStates.Add(game.ObjectKey(game.endless ? keys.Endless : keys.Counter));
            game.saveStates.Add(game.ObjectKey(keys.Had));
        }

        /// <summary>Whether the stored stamps say that a key card was found before this point of this playthrough.</summary>
        public bool HadKeyCard(KeyType card)
        {
            var keys = Cards[(int)card];
            var had = game.ObjectKey(keys.Had);
            var stamp = game.ObjectKey(game.endless ? keys.Endless : keys.Counter);
            return KeyValueStore.Has(had) && game.IsThisPlaythrough(stamp) && game.IsBehind(had);
        }

        /// <summary>Deletes the stamps of an object of this name, in every level.</summary>
        public void ForgetConsumed(string name)
        {
            if (game.arcadeMode)
                Forget(name);
            for (var level = 0; !game.arcadeMode && level < game.levels.Length; level++)
                Forget($"{level}{name}");
        }

        /// <summary>Brings back what an earlier attempt at this playthrough used up from this quest on.</summary>
        internal void ForgetAbandonedAttempt()
        {
            foreach (var key in game.pickups.Select(name => $"{GameStatus.currLevelIndex}{name}"))
            {
                if (KeyValueStore.Has(key) && KeyValueStore.GetInt(Counter + key) == game.newGameCounter
                    && KeyValueStore.GetInt(key) >= game.completedQuestsCounter)
                    Forget(key);
            }
        }

        internal int PlaythroughStamp => game.endless ? game.endlessCounter : game.newGameCounter;

        internal int ProgressStamp => game.arcadeMode ? GameStatus.currLevelIndex : game.completedQuestsCounter;

        private bool IsThisPlaythrough(string key) => KeyValueStore.GetInt(key) == game.PlaythroughStamp;

        /// <summary>An arcade level is stamped at its end, so its own stamp is not yet behind it.</summary>
        private bool IsBehind(string key) => KeyValueStore.GetInt(key) < game.ProgressStamp + (game.arcadeMode ? 0 : 1);
    }

    private static void Forget(string objectKey)
    {
        KeyValueStore.Delete(Counter + objectKey);
        KeyValueStore.Delete(objectKey);
    }
}
