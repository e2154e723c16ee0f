global using SantaFlip.Engine;
