CONST LIMIT = 3
VAR seven = 7
VAR half = 0.5
VAR word = "ink"
VAR yes = true
{seven / 2} {-seven / 2} {seven % 4} {-seven % 4} {seven * half} {FLOAT(seven) / 2} {(half * 10) / 2} {half + 0.1 + 0.2}
{POW(2, 10)} {POW(2, -1)} {POW(10, 20)} {POW(10, 21)} {half / 50000} {half / 5000000} {seven * 1000000000} {0 * -half}
{FLOOR(-half)} {CEILING(half)} {INT(seven * half)} {FLOOR(7.5) / 2} {MIN(seven, half)} {MAX(seven, LIMIT)}
{yes + yes} {yes == 1} {not yes} {not half} {not FLOAT(0)} {seven and half} {0 or false} {seven >= 7} {half < 0}
{word + seven} {half + word} {word + yes} {word == "ink"} {word ? "nk"} {word !? "nk"} {"7" == seven} {"": full|empty}
{RANDOM(1, 6)} {RANDOM(1, 6)} {RANDOM(-100, 100)}
~ SEED_RANDOM(-5)
{RANDOM(1, 1000)} {RANDOM(1, 1000)}
{ seven:
- 1: One.
- 7: Seven.
- else: Other.
}
{
- seven < LIMIT: Small.
- half > 1: Large.
- else: Neither.
}
