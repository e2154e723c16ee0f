// The saved number keys by the names the game's code uses.
global using IntKey = SantaFlip.Game.progress.NumberKey<int>;
global using FloatKey = SantaFlip.Game.progress.NumberKey<float>;
