'use strict';
// The dashboard's figures, from the stored logs (the same code for both stores).
async function summary(store) {
  // Rows come in id order, so a later update of the same ad overwrites an earlier one below.
  const rows = await store.logsOf(['cs_level_log', 'cs_resource_log', 'cs_ad_log', 'cs_update_ad_log']);
  const levels = new Map();
  const currency = new Map();
  const ads = new Map();
  const adOutcome = new Map();
  for (const r of rows) {
    const p = r.payload || {};
    if (r.event === 'cs_level_log') {
      const l = levels.get(p.level) || { level: p.level, wins: 0, losses: 0 };
      // Only "pass" and "repass" are wins; any other status, or none, counts as a loss.
      if (p.status === 'pass' || p.status === 'repass') l.wins++; else l.losses++;
      levels.set(p.level, l);
    } else if (r.event === 'cs_resource_log') {
      const key = `${p.currency}|${p.flowType}`;
      const c = currency.get(key) || { currency: String(p.currency), flow: String(p.flowType), total: 0, count: 0 };
      // An amount that isn't a number adds 0 but is still counted: 5, "3" and "x" give a total of
      // 8 and a count of 3.
      c.total += Number(p.amount) || 0;
      c.count++;
      currency.set(key, c);
    } else if (r.event === 'cs_update_ad_log') {
      // Keyed by the sessionId inside the payload, which links an ad to its update, and not by the
      // socket session in r.sessionId.
      adOutcome.set(p.sessionId, String(p.status));
    }
  }
  // A second pass is needed because an ad's update is usually stored after the ad itself. An ad
  // without an update stays "Open".
  for (const r of rows) {
    if (r.event !== 'cs_ad_log') continue;
    const p = r.payload || {};
    const outcome = adOutcome.get(p.sessionId) || 'Open';
    const key = `${p.adWhere}|${p.type}|${outcome}`;
    const a = ads.get(key) || { placement: String(p.adWhere), type: String(p.type), outcome, count: 0 };
    a.count++;
    ads.set(key, a);
  }
  // Both session figures cover the newest 10000 sessions at most.
  const sessions = await store.sessions(10000);
  return {
    sessions: sessions.length,
    online: sessions.filter((s) => s.disconnectedAt == null).length,
    levels: [...levels.values()].sort((a, b) => a.level - b.level),
    currency: [...currency.values()].sort((a, b) => (a.currency + a.flow).localeCompare(b.currency + b.flow)),
    ads: [...ads.values()],
  };
}
module.exports = { summary };
